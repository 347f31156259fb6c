using System.Globalization;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The heads-up display of a drive, on a canvas that scales with the window: the clock and the health at the
/// top left, the goal and the arrow to the next target at the top centre, coins, score and distance at the top
/// right with the pause button under them, the collect slots under the clock, speed and gear at the bottom
/// right, the radar at the bottom left and, in the first levels, a hint on the controls at the bottom centre.
/// </summary>
public static partial class GameplayHud
{
    /// <summary>Below the mission panels, the end dialogs and the pause panel.</summary>
    public const int SortOrder = 20;

    private const float Edge = 24f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Color Soft = MenuStyle.Muted;
    private static readonly Color Backdrop = MenuStyle.HudPanel;

    /// <summary>Builds the display for <paramref name="session"/>; answers its canvas.</summary>
    public static Canvas Build(World world, DriveSession session)
    {
        var canvas = UiFactory.Canvas(world, "HUD", SortOrder);
        Clock(canvas, session);
        Counters(canvas, session);
        Goal(canvas, session);
        Speedometer(canvas, session);
        CollectSlots(canvas, session.Play.Levels, session.Vehicle.Root.GetComponent<ParkingChecker>()!);
        Radar(world, session);
        ControlHints(canvas, session);
        var pause = UiFactory.Button(canvas, "Pause", TopRight, new Vector2(-Edge, 184f), new Vector2(120f, 48f), MenuStyle.Body - 2f);
        pause.Clicked.Subscribe(() => world.FindFirst<PausePanel>()?.Open());
        pause.TakesKeyFocus = false; // the arrows and Space drive; Escape and Start pause
        MenuLook.Dress(canvas.SceneObject);
        return canvas;
    }

    // The radar's ground is baked once over the whole city; the waypoint arrow moves, so it is drawn live.
    private static void Radar(World world, DriveSession session)
    {
        const float reach = CityMap.BoundaryWall + 4f;
        var radar = RadarHud.Build(world, session.Guard.Transform, session.Vehicle, bakeArea: new Rect(-reach, -reach, 2f * reach, 2f * reach));
        if (session.Plan.Waypoints is { } route)
        {
            radar.NotBaked.Add(route.Arrow.Transform);
        }

        // The traffic is on the map but is not a target to keep in sight.
        radar.GetComponent<RadarStepAside>()!.Ignore = static marker => marker.GetComponent<TrafficCar>() is not null;
    }

    private static void Clock(Canvas canvas, DriveSession session)
    {
        var box = UiFactory.Panel(canvas, "Clock and health", TopLeft, new Vector2(Edge, 20f), new Vector2(300f, 150f));
        box.Color = Backdrop;
        Icon(box, MenuIcons.Clock, new Vector2(14f, 9f));
        UiFactory.Label(box, "Time", TopLeft, new Vector2(50f, 10f), new Vector2(100f, 30f), MenuStyle.Caption + 2f).Color = Soft;
        var time = UiFactory.Label(box, "0:0", TopRight, new Vector2(-16f, 8f), new Vector2(170f, 34f), 30f, TextPlacement.Right);
        time.SceneObject.Name = "Time left";
        var timeBar = UiFactory.Bar(box, "Time bar", TopLeft, new Vector2(16f, 46f), new Vector2(268f, 14f), MenuStyle.Accent);
        // The timer's own text has its own notation (minutes, seconds, hundredths run together); the player reads
        // minutes and seconds. Until the clock starts (at the hand-over) the level's full time shows.
        var timer = session.Play.Timer;
        var limit = session.Plan.TimeLimit;
        Readout(time, () => WholeSeconds(timer.levelTime > 0f ? timer.levelTimeRemaining : limit), s => MinutesAndSeconds(s));
        timer.timeBar = timeBar;
        timeBar.FillFraction = 1f;

        Icon(box, MenuIcons.Heart, new Vector2(14f, 75f));
        UiFactory.Label(box, "Health", TopLeft, new Vector2(50f, 76f), new Vector2(100f, 30f), MenuStyle.Caption + 2f).Color = Soft;
        var percent = UiFactory.Label(box, "100 %", TopRight, new Vector2(-16f, 74f), new Vector2(170f, 34f), 30f, TextPlacement.Right);
        percent.SceneObject.Name = "Health percent";
        var healthBar = UiFactory.Bar(box, "Health bar", TopLeft, new Vector2(16f, 112f), new Vector2(268f, 14f), MenuStyle.Lighten(MenuStyle.Good, 0.2f));
        Readout(percent, () => (int)MathF.Round(healthBar.FillFraction * 100f), p => p.ToString(CultureInfo.InvariantCulture) + " %");

        // The bar listens to the health from its start, so both are set before it runs.
        var holder = new SceneObject(canvas.World, "Health watch", box.Transform, active: false);
        var scale = holder.AddComponent<ScaleBarByHealth>();
        scale._bar = healthBar;
        scale._health = session.Vehicle.Root.GetComponent<Health>()!;
        holder.Activate();
    }

    /// <summary>Whole seconds left, rounded up so the clock reads 0:00 only once time is up.</summary>
    public static string MinutesAndSeconds(float seconds)
    {
        var whole = WholeSeconds(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    private static int WholeSeconds(float seconds) => (int)MathF.Ceiling(MathF.Max(0f, seconds));

    private static void Readout(Text label, Func<int> value, Func<int, string> words)
    {
        var readout = label.SceneObject.AddComponent<HudReadout>();
        readout.Value = value;
        readout.Words = words;
    }

    private static void Counters(Canvas canvas, DriveSession session)
    {
        var box = UiFactory.Panel(canvas, "Counters", TopRight, new Vector2(-Edge, 20f), new Vector2(240f, 150f));
        box.Color = Backdrop;
        var coins = Row(box, "Coins", 0);
        var holder = new SceneObject(canvas.World, "Coin watch", box.Transform, active: false);
        holder.AddComponent<UIUpdater>()._CoinText = coins;
        holder.Activate();

        var score = canvas.SceneObject.AddComponent<RunScore>();
        score.Vehicle = session.Vehicle.Transform;
        score.Waypoints = session.Plan.Waypoints?.Counter;
        score.Pickups = session.Vehicle.Root.GetComponent<PowerUp>();
        Readout(Row(box, "Score", 1), () => score.Total, s => s.ToString(CultureInfo.InvariantCulture));

        var distance = Row(box, "Distance", 2);
        var traveled = session.Vehicle.Root.AddComponent<DistanceTraved>();
        traveled.carController = session.Vehicle.Transform;
        session.Play.Play._DistanceTraveled = traveled;
        distance.SceneObject.AddComponent<DistanceUpdater>().distanceScript = traveled;
    }

    private static Text Row(Component box, string caption, int row)
    {
        var y = 12f + (row * 44f);
        var x = 16f;
        if (caption == "Coins")
        {
            Icon(box, MenuIcons.Coin, new Vector2(14f, y + 3f));
            x = 50f;
        }

        UiFactory.Label(box, caption, TopLeft, new Vector2(x, y), new Vector2(100f, 36f), MenuStyle.Caption + 2f).Color = Soft;
        var value = UiFactory.Label(box, "0", TopRight, new Vector2(-16f, y), new Vector2(120f, 36f), 28f, TextPlacement.Right);
        value.SceneObject.Name = caption + " value";
        return value;
    }

    private static void Goal(Canvas canvas, DriveSession session)
    {
        var stages = Stages(canvas, session);
        canvas.SceneObject.GetComponent<RunScore>()!.TargetsReached = () => stages.TargetsReached;
        // Between the clock and the counters, two lines tall: a long goal wraps before it shrinks.
        var box = UiFactory.Panel(canvas, "Goal", TopCentre, new Vector2(0f, 20f), new Vector2(620f, 66f));
        box.Color = Backdrop;
        var goal = UiFactory.Label(box, string.Empty, TopCentre, new Vector2(0f, 5f), new Vector2(596f, 56f), 24f, TextPlacement.Centre);
        goal.Wrap = true;
        goal.SceneObject.Name = "Goal line";
        Readout(goal, () => stages.LineKey, stages.Line);

        // Under the goal, and only while there is a target to point at.
        var target = UiFactory.Panel(canvas, "Target", TopCentre, new Vector2(0f, 92f), new Vector2(180f, 52f));
        target.Color = Backdrop;
        var arrow = UiFactory.Element(target, "Target arrow", TopLeft, new Vector2(12f, 4f), new Vector2(44f, 44f)).SceneObject.AddComponent<Picture>();
        arrow.CatchesPointer = false;
        var distance = UiFactory.Label(target, string.Empty, TopLeft, new Vector2(64f, 8f), new Vector2(104f, 36f), 26f, TextPlacement.Right);
        distance.SceneObject.Name = "Target distance";
        var pointer = canvas.SceneObject.AddComponent<TargetArrow>();
        pointer.Arrow = arrow;
        pointer.Shown = target.SceneObject;
        pointer.Distance = distance;
        pointer.From = () => session.HandOver.IsDriving ? session.Vehicle.Transform : session.Guard.Transform;
        pointer.Aim = () => stages.Target;
    }

    // First the walk to the driver's door, then the level's own stages.
    private static GoalStages Stages(Canvas canvas, DriveSession session)
    {
        var firstHandOver = canvas.SceneObject.AddComponent<FirstHandOver>();
        firstHandOver.HandOver = session.HandOver;
        var door = session.Vehicle.DoorZone.Transform;
        var stages = canvas.SceneObject.AddComponent<GoalStages>();
        stages.Stages = [new LevelStage(FirstHandOver.WalkTo(session.Vehicle.Entry.Noun), () => door, () => firstHandOver.HasDriven) { IsTarget = false }, .. session.Plan.Stages];
        return stages;
    }

    private static void Speedometer(Canvas canvas, DriveSession session)
    {
        var box = UiFactory.Panel(canvas, "Speedometer", BottomRight, new Vector2(-Edge, -64f), new Vector2(220f, 96f));
        box.Color = Backdrop;
        var drive = session.Vehicle.Drive;
        var speed = UiFactory.Label(box, "0", TopLeft, new Vector2(16f, 8f), new Vector2(120f, 56f), 48f, TextPlacement.Right);
        speed.SceneObject.Name = "Speed";
        Readout(speed, () => (int)MathF.Abs(MathF.Round(drive.SpeedKmh)), k => k.ToString(CultureInfo.InvariantCulture));
        UiFactory.Label(box, "km/h", TopLeft, new Vector2(144f, 24f), new Vector2(70f, 30f), 22f).Color = Soft;
        var gear = UiFactory.Label(box, "N", TopLeft, new Vector2(16f, 62f), new Vector2(188f, 28f), 22f, TextPlacement.Centre);
        gear.SceneObject.Name = "Gear";
        Readout(gear, () => drive.CurrentGear, g => "Gear " + GearName(g));
    }

    private static void Icon(Component box, Engine.Rendering.Sprite sprite, Vector2 at)
    {
        var icon = UiFactory.Element(box, sprite.Name + " icon", TopLeft, at, new Vector2(30f, 30f)).SceneObject.AddComponent<Picture>();
        icon.Sprite = sprite;
        icon.CatchesPointer = false;
    }

    /// <summary>How a gear is shown: R in reverse, N in neutral, else its number.</summary>
    public static string GearName(int gear) => gear switch
    {
        < 0 => "R",
        0 => "N",
        _ => gear.ToString(CultureInfo.InvariantCulture),
    };
}
