using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Missions;

/// <summary>
/// A level's mission on the game's van, put there by the kit: the guard with the control switch and the
/// briefcase, the play rig with its timer, the hand-over rig, the level's panels (all hidden at first), two
/// security spots, and trigger volumes a test lays out ahead of the van (which faces −Z from the origin).
/// </summary>
public sealed class MissionScene
{
    public static readonly Vector3 GuardStart = new(-8f, 0f, 6f);

    private const string DisplayStory = "Thieves about: keep the doors locked.";

    private readonly GameWorld _game;

    public MissionScene(GameWorld game, int level, Func<MissionParts, MissionParts>? parts = null)
    {
        _game = game;
        game.OpenScene("mission", s =>
        {
            var world = s.World;
            SceneParts.Ground(world, 400f, 400f);
            Guard = GuardBuilder.Build(world, Vector3.Zero);
            Rig = PlayRig.Build(world, Guard.SceneObject, holder =>
            {
                var levelObject = new SceneObject(world, "Level", holder.Transform);
                new SceneObject(world, "Start", levelObject.Transform).Transform.Position = GuardStart;
            });
            Van = VehicleCatalogue.ArmouredVan.Build(world, Vector3.Zero);
            Cameras = CameraRig.Build(world, Guard.Transform, Van.Transform);
            HandOver = HandOverRig.Build(world, Guard, Van, Cameras, Rig);

            var ui = UiFactory.Canvas(world, "Mission panels");
            CheckPointPanel = Hidden(UiFactory.Panel(ui, "Checkpoint briefing", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 300f)).SceneObject);
            Help = UiFactory.Button(ui, "Help", new Vector2(1f, 0f), new Vector2(-80f, 60f), new Vector2(120f, 60f));
            Hidden(Help.SceneObject);
            PauseEnablePanel = Hidden(UiFactory.Panel(ui, "Hold", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f)).SceneObject);
            CarryOn = UiFactory.Button(PauseEnablePanel.GetComponent<Panel>()!, "Carry on", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 60f));
            LevelCompletePanel = Hidden(UiFactory.Panel(ui, "Level complete", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 300f)).SceneObject);
            DisplayText = UiFactory.Label(ui, DisplayStory, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(900f, 80f));
            Display = Hidden(DisplayText.SceneObject);
            Display.AddComponent<TextAutoType>().Enabled = false;
            DisplaySound = Display.AddComponent<Speaker>();

            Spots = [Spot(world, "Security spot A", new Vector3(12f, 0f, -4f), 90f), Spot(world, "Security spot B", new Vector3(-30f, 0f, 30f), 200f)];
            var wired = new MissionParts
            {
                CheckPointPanel = CheckPointPanel,
                Display = Display,
                Help = Help.SceneObject,
                PauseEnablePanel = PauseEnablePanel,
                LevelCompletePanel = LevelCompletePanel,
                SecuritySpots = Spots,
            };
            Mission = MissionWiring.Add(level, Van, Rig, HandOver, parts?.Invoke(wired) ?? wired);
        });
        game.Step();
    }

    public GuardController Guard { get; private set; } = null!;

    public PlayRig Rig { get; private set; } = null!;

    public BuiltVehicle Van { get; private set; } = null!;

    public HandOverRig HandOver { get; private set; } = null!;

    public CameraRig Cameras { get; private set; } = null!;

    public SceneObject CheckPointPanel { get; private set; } = null!;

    public Button Help { get; private set; } = null!;

    public SceneObject PauseEnablePanel { get; private set; } = null!;

    public Button CarryOn { get; private set; } = null!;

    public SceneObject LevelCompletePanel { get; private set; } = null!;

    public SceneObject Display { get; private set; } = null!;

    public Text DisplayText { get; private set; } = null!;

    public Speaker DisplaySound { get; private set; } = null!;

    public SceneObject[] Spots { get; private set; } = [];

    public Component Mission { get; private set; } = null!;

    public GameTime Timer => Rig.Timer;

    public DriveController Drive => Van.Drive;

    public HandIK Arm => Guard.GetComponent<HandIK>()!;

    public SceneObject Briefcase => Arm.Briefcase!;

    public SceneObject Security => Rig.Levels.Security;

    public float ClockSpeed => _game.World.Clock.Speed;

    public double Now => _game.World.Clock.ElapsedPrecise;

    /// <summary>The guard walks the last step into the door zone and takes the wheel.</summary>
    public void TakeTheWheel()
    {
        Guard.Teleport(Van.DoorZone.Transform.Position with { Y = 0f }, Vector3.UnitX);
        Assert.True(_game.Runner.StepUntil(() => HandOver.IsDriving, 30));
    }

    /// <summary>A tagged trigger box across the road, 4 m deep, with its near edge <paramref name="ahead"/> metres before the van's nose.</summary>
    public SceneObject Volume(string tag, float ahead = 6f)
    {
        var volume = new SceneObject(_game.World, $"Volume {tag}") { Tag = tag };
        volume.Transform.Position = new Vector3(0f, 1.5f, -2.7f - ahead - 2f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 3f, 4f);
        box.IsTrigger = true;
        return volume;
    }

    /// <summary>Drives the van ahead until <paramref name="reached"/> holds, then lets go of the pedal.</summary>
    public void DriveUntil(Func<bool> reached)
    {
        Drive.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_game.Runner.StepUntil(reached, 900));
        Drive.ScriptedInput = DriveInput.None;
    }

    /// <summary>Puts the van, standing still, with its root over <paramref name="ground"/>, and lets physics see it there.</summary>
    public void PlaceVan(Vector3 ground)
    {
        Van.Transform.Position = ground + new Vector3(0f, VehicleCatalogue.ArmouredVan.Wheels.RideHeight, 0f);
        Van.Transform.Rotation = Quaternion.Identity;
        Van.Body.Velocity = Vector3.Zero;
        Van.Body.AngularVelocity = Vector3.Zero;
        _game.Step(2);
    }

    /// <summary>Puts the van in the middle of a volume made by <see cref="Volume"/>.</summary>
    public void PlaceVanIn(SceneObject volume) => PlaceVan(volume.Transform.Position with { Y = 0f, Z = volume.Transform.Position.Z + 0.9f });

    /// <summary>Everything a mission may change, in one line, to compare before and after.</summary>
    public string State() => string.Join(
        ' ',
        $"scale={ClockSpeed}",
        $"paused={Rig.Play.PauseGamePlay}",
        $"counting={Timer.timeEnabled}",
        $"engine={Drive.IsEngineRunning}",
        $"driving={HandOver.IsDriving}",
        $"onFootPanel={HandOver.OnFootPanel.SceneObject.IsActiveSelf}",
        $"drivingPanel={HandOver.DrivingPanel.SceneObject.IsActiveSelf}",
        $"guard={Security.IsActiveSelf}@{Security.Transform.Position}",
        $"checkpoint={CheckPointPanel.IsActiveSelf}",
        $"help={Help.SceneObject.IsActiveSelf}",
        $"hold={PauseEnablePanel.IsActiveSelf}",
        $"complete={LevelCompletePanel.IsActiveSelf}",
        $"display={Display.IsActiveSelf}",
        $"sound={DisplaySound.Enabled}");

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.Deactivate();
        return obj;
    }

    private static SceneObject Spot(World world, string name, Vector3 at, float yawDegrees)
    {
        var spot = new SceneObject(world, name);
        spot.Transform.Position = at;
        spot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return spot;
    }
}
