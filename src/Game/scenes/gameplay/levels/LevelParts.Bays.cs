using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.Minimap;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

internal static partial class LevelParts
{
    private static readonly Color CountdownFill = new(1f, 0.8f, 0.2f);
    private static readonly Color CountdownTrack = new(0.32f, 0.34f, 0.4f);

    /// <summary>The goal line of a level of marked bays.</summary>
    public const string ParkGoal = "Park in the marked bays";

    /// <summary>
    /// Makes the level a parking level over <paramref name="bays"/> in the order given: one collected item for
    /// each, and a bay to park in at each, named by its place in the order.
    /// </summary>
    public static ParkingArea[] CollectIn(LevelSite site, IReadOnlyList<Pose> bays)
    {
        site.Level.AddComponent<Level_ObjectiveCollect>()._NumberOfObjectives = bays.Count;
        var areas = new ParkingArea[bays.Count];
        for (var i = 0; i < bays.Count; i++)
        {
            areas[i] = Bay(site, $"Bay {i + 1}", bays[i]);
        }

        return areas;
    }

    /// <summary>
    /// A bay to park in, turned to <paramref name="bay"/>: a marked plate tagged as a spot under the parking
    /// area (with its countdown image and sounds), framed lines open at the mouth, and cash bags hovering over
    /// it until it is parked. The area removes the bay's root a moment after the parking.
    /// </summary>
    public static ParkingArea Bay(LevelSite site, string name, Pose bay, bool active = true)
    {
        var world = site.World;
        var root = new SceneObject(world, name, site.Level.Transform, active);
        root.Transform.Position = bay.Position;
        root.Transform.Rotation = bay.Rotation;
        var areaObject = new SceneObject(world, "Area", root.Transform);
        const float plate = 0.02f;
        var spot = Solid(world, "Marked", BayColor, new Vector3(0f, plate / 2f, 0f), new Vector3(CityMap.BayWidth - 0.2f, plate, CityMap.BayDepth - 0.2f), areaObject.Transform, SpotTag);
        var paint = spot.GetComponent<DrawnMesh>()!;
        paint.CastsShadows = false;
        // Unlit, so the bay to make for reads the same by night.
        paint.Material = new Material(new Color(0.12f, 0.5f, 0.7f)) { Unlit = true };
        var top = plate + 0.004f;
        Line(world, areaObject, new Vector3(-CityMap.BayWidth / 2f, top, 0f), new Vector3(0.15f, 0.006f, CityMap.BayDepth));
        Line(world, areaObject, new Vector3(CityMap.BayWidth / 2f, top, 0f), new Vector3(0.15f, 0.006f, CityMap.BayDepth));
        Line(world, areaObject, new Vector3(0f, top, -CityMap.BayDepth / 2f), new Vector3(CityMap.BayWidth, 0.006f, 0.15f));

        var area = areaObject.AddComponent<ParkingArea>();
        area.m_ParkingImage = new SceneObject(world, "Countdown", areaObject.Transform).AddComponent<Picture>();
        area.m_ParkingImage.FillFraction = 1f;
        area.m_ParkingAudioSource = areaObject.AddComponent<Speaker>();
        area._ParkingSound = SynthClips.ParkingTick;
        area._ParkedSound = SynthClips.Parked;
        area._ParkedSprite = MenuIcons.Tick;

        // Drawn only: the bags must not stop the van rolling in.
        var cash = new SceneObject(world, "Cash", root.Transform);
        cash.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var bags = new SceneObject(world, "Bags", cash.Transform);
        bags.AddComponent<PickupSpin>().DegreesPerSecond = 60f;
        Shape(world, "Bag", Mesh.UnitSphere, new Color(0.25f, 0.6f, 0.25f), new Vector3(-0.35f, 0f, 0f), new Vector3(0.6f, 0.7f, 0.6f), bags.Transform, unlit: true);
        Shape(world, "Bag", Mesh.UnitSphere, new Color(0.3f, 0.65f, 0.3f), new Vector3(0.35f, 0f, 0f), new Vector3(0.55f, 0.65f, 0.55f), bags.Transform, unlit: true);
        area._CashObjects = cash;
        BayCountdownMarks(world, root, area, top);
        Mark(root, MarkerShape.Square, BayColor);
        return area;
    }

    // Over the roof and on the side lines, outside the vehicle's body, so the countdown shows from the chase camera
    // and from above.
    private static void BayCountdownMarks(World world, SceneObject root, ParkingArea area, float lineTop)
    {
        var shown = new SceneObject(world, "Countdown marks", root.Transform, active: false);
        var countdown = root.AddComponent<BayCountdown>();
        var gauge = new SceneObject(world, "Gauge", shown.Transform);
        gauge.Transform.LocalPosition = new Vector3(0f, BayCountdown.GaugeHeight, 0f);
        Line(world, gauge, "Gauge track", CountdownTrack, Vector3.Zero, new Vector3(countdown.GaugeLength, 0.22f, 0.3f));
        // White ends mark how far the bar has to grow.
        foreach (var end in new[] { -1f, 1f })
        {
            Line(world, gauge, "Gauge end", LineWhite, new Vector3(end * ((countdown.GaugeLength / 2f) + 0.06f), 0f, 0f), new Vector3(0.12f, 0.42f, 0.42f));
        }

        countdown.GaugeFill = Line(world, gauge, "Gauge fill", CountdownFill, Vector3.Zero, new Vector3(0f, 0.28f, 0.36f));
        var side = CityMap.BayWidth / 2f;
        countdown.LineFills =
        [
            Line(world, shown, "Line fill", CountdownFill, new Vector3(-side, lineTop + 0.005f, 0f), new Vector3(0.17f, 0.006f, 0f)),
            Line(world, shown, "Line fill", CountdownFill, new Vector3(side, lineTop + 0.005f, 0f), new Vector3(0.17f, 0.006f, 0f)),
        ];
        countdown.LineLength = CityMap.BayDepth;
        countdown.Area = area;
        countdown.Shown = shown;
    }

    private static Transform Line(World world, SceneObject parent, Vector3 at, Vector3 size) => Line(world, parent, "Bay line", LineWhite, at, size);

    private static Transform Line(World world, SceneObject parent, string name, Color colour, Vector3 at, Vector3 size)
    {
        var line = Shape(world, name, Mesh.UnitBox, colour, at, size, parent.Transform, unlit: true);
        line.GetComponent<DrawnMesh>()!.CastsShadows = false;
        return line.Transform;
    }
}
