using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Scenes.Kit.Hud;

/// <summary>
/// The radar in a corner of the screen, centred on the guard on foot and on the van while driving, with the van marked;
/// it fades while a target is seen behind it.
/// </summary>
public static class RadarHud
{
    /// <summary>The bottom-left corner, the default.</summary>
    public static readonly Vector2 BottomLeft = new(0f, 1f);

    /// <summary>The top-right corner.</summary>
    public static readonly Vector2 TopRight = new(1f, 0f);

    public static readonly Color VanColor = new(0.45f, 0.75f, 1f);

    /// <summary>
    /// Builds the radar on its own canvas at <paramref name="corner"/> (default bottom left), <paramref name="size"/>
    /// reference pixels across. <paramref name="bakeArea"/> limits the baked ground (X, Z, width, depth) to the
    /// part of the map that is played on.
    /// </summary>
    public static MinimapRadar Build(World world, Transform guard, BuiltVehicle van, Vector2? corner = null, float size = 220f, Rect? bakeArea = null)
    {
        var anchor = corner ?? BottomLeft;
        var canvas = UiFactory.Canvas(world, "Radar", sortOrder: 10);

        // Clear of the edges, and above the control hints along the bottom.
        var inward = new Vector2(anchor.X < 0.5f ? 24f : -24f, anchor.Y < 0.5f ? 24f : -64f);
        var element = UiFactory.Element(canvas, "Radar view", anchor, inward, new Vector2(size, size));
        var picture = element.SceneObject.AddComponent<Picture>();
        picture.CatchesPointer = false;
        var radar = element.SceneObject.AddComponent<MinimapRadar>();
        radar.Follow.Add(guard);
        radar.Follow.Add(van.Transform);
        radar.Range = 45f;
        radar.Resolution = 224;
        radar.BakeArea = bakeArea;

        var mark = van.Root.AddComponent<MinimapMarker>();
        mark.Shape = MarkerShape.Arrow;
        mark.Color = VanColor;
        mark.Size = 15f;
        mark.ClampToRim = true;

        var stepAside = element.SceneObject.AddComponent<RadarStepAside>();
        stepAside.Radar = picture;
        stepAside.Own.Add(guard.SceneObject);
        stepAside.Own.Add(van.Root);
        return radar;
    }
}
