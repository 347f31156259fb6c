using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Levels;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.UI;
using CashRoute.Packages.Minimap;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Missions;

/// <summary>
/// A route of waypoints for a level, wired: a glowing column over each point with a trigger, a radar marker
/// and a <see cref="track"/>, only the first one in the scene; the pass counter they share; the goal at the
/// end; and a direction arrow hovering over the player that points at the next waypoint.
/// </summary>
public sealed class WaypointChain
{
    /// <summary>The trigger's size round each waypoint: wide enough to drive through without aiming.</summary>
    public static readonly Vector3 TriggerSize = new(6f, 3f, 6f);

    public static readonly Color WaypointColor = new(1f, 0.78f, 0.12f);
    public static readonly Color GoalColor = new(0.25f, 0.9f, 0.4f);

    private static readonly Lazy<Mesh> ArrowHead = new(() => Mesh.Cylinder(0.55f, 0.14f, 3));

    // The trigger's centre and the arrow's aim sit this high over the ground.
    private const float CentreHeight = 1.5f;

    private WaypointChain(SceneObject holder, COUNTER counter, IReadOnlyList<SceneObject> waypoints, SceneObject goal, SceneObject arrow, HoverOver hover)
    {
        SceneObject = holder;
        Counter = counter;
        Waypoints = waypoints;
        Goal = goal;
        Arrow = arrow;
        Hover = hover;
    }

    /// <summary>The holder of the waypoints; it carries the counter.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The passes so far.</summary>
    public COUNTER Counter { get; }

    /// <summary>The waypoints in order; all but the first start out of the scene.</summary>
    public IReadOnlyList<SceneObject> Waypoints { get; }

    /// <summary>What the last waypoint brings up: the route's end.</summary>
    public SceneObject Goal { get; }

    /// <summary>The direction arrow, with its <see cref="LookAt"/>.</summary>
    public SceneObject Arrow { get; }

    /// <summary>Keeps the arrow by the player; add the guard and the van to its targets, each with its spot.</summary>
    public HoverOver Hover { get; }

    /// <summary>
    /// Builds a route through <paramref name="points"/> (ground level). With no <paramref name="goal"/> the last
    /// point becomes a goal column of its own; a goal given is left inactive and gets a marker if it has none.
    /// </summary>
    public static WaypointChain Build(World world, IReadOnlyList<Vector3> points, SceneObject? goal = null, string name = "Route")
    {
        var count = points.Count - (goal is null ? 1 : 0);
        if (count < 1)
        {
            throw new ArgumentException("A route needs at least one waypoint before its goal.", nameof(points));
        }

        var holder = new SceneObject(world, name);
        var counter = holder.AddComponent<COUNTER>();
        var arrow = BuildArrow(world, out var hover);
        var end = goal ?? Column(world, "Route end", points[^1], GoalColor, holder.Transform, MarkerShape.Square, active: false);
        end.Deactivate();
        if (end.GetComponent<MinimapMarker>() is null)
        {
            Mark(end, MarkerShape.Square, GoalColor);
        }

        var waypoints = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            waypoints[i] = Column(world, $"Waypoint {i + 1}", points[i], WaypointColor, holder.Transform, MarkerShape.Diamond, active: i == 0);
            var trigger = waypoints[i].AddComponent<BoxCollider>();
            trigger.Size = TriggerSize;
            trigger.IsTrigger = true;
        }

        for (var i = 0; i < count; i++)
        {
            var pass = waypoints[i].AddComponent<track>();
            pass.count = counter;
            pass.point = waypoints[i];
            pass.point2 = i + 1 < count ? waypoints[i + 1] : end;
            pass.Arrow = arrow;
        }

        return new WaypointChain(holder, counter, waypoints, end, arrow, hover);
    }

    /// <summary>
    /// Tags one of the vehicle's solid colliders as the player's, so driving through a waypoint counts once
    /// (tagging both of the van's boxes would count every pass twice). Answers the tagged object.
    /// </summary>
    public static SceneObject TagAsPlayer(BuiltVehicle vehicle)
    {
        foreach (var collider in vehicle.Root.FindComponentsBelow<Collider>())
        {
            if (!collider.IsTrigger && collider is not WheelSuspension)
            {
                collider.SceneObject.Tag = GuardBuilder.PlayerTag;
                return collider.SceneObject;
            }
        }

        throw new ArgumentException("The vehicle has no solid collider to tag.", nameof(vehicle));
    }

    /// <summary>A glowing column standing on <paramref name="ground"/>, its origin at the trigger's centre, with a radar marker.</summary>
    private static SceneObject Column(World world, string name, Vector3 ground, Color color, Transform parent, MarkerShape shape, bool active)
    {
        var obj = new SceneObject(world, name, parent, active);
        obj.Transform.Position = ground + new Vector3(0f, CentreHeight, 0f);
        var glow = Shape(world, "Glow", Mesh.UnitCylinder, color.WithAlpha(0.22f), Vector3.Zero, new Vector3(4.6f, TriggerSize.Y, 4.6f), obj.Transform, unlit: true);
        glow.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var ring = Shape(world, "Ring", Mesh.UnitCylinder, color.WithAlpha(0.75f), new Vector3(0f, 0.02f - CentreHeight, 0f), new Vector3(5.2f, 0.03f, 5.2f), obj.Transform, unlit: true);
        ring.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var cap = Shape(world, "Cap", Mesh.UnitCylinder, color.WithAlpha(0.55f), new Vector3(0f, TriggerSize.Y / 2f, 0f), new Vector3(4.8f, 0.08f, 4.8f), obj.Transform, unlit: true);
        cap.GetComponent<DrawnMesh>()!.CastsShadows = false;
        Mark(obj, shape, color);
        return obj;
    }

    private static void Mark(SceneObject obj, MarkerShape shape, Color color)
    {
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Shape = shape;
        marker.Color = color;
        marker.Size = 14f;
        marker.ClampToRim = true;
    }

    /// <summary>An arrow, forward along −Z, that turns to an aim point the waypoints move.</summary>
    private static SceneObject BuildArrow(World world, out HoverOver hover)
    {
        var arrow = new SceneObject(world, "Waypoint arrow");
        hover = arrow.AddComponent<HoverOver>();
        var aim = new SceneObject(world, "Arrow aim");
        arrow.AddComponent<LookAt>().target = aim.Transform;
        hover.Toward = aim.Transform;
        var model = new SceneObject(world, "Arrow model", arrow.Transform).Transform;
        ArrowShape(world, "Arrow rim", new Color(0.12f, 0.07f, 0.02f), model, 1.18f, -0.04f);
        ArrowShape(world, "Arrow face", new Color(1f, 0.62f, 0.08f), model, 1f, 0f);
        return arrow;
    }

    /// <summary>
    /// A flat arrow lying level, pointing along −Z: a shaft and a triangular head. Unlit, so it reads the same
    /// by day and by night; the rim is a darker, larger copy just below the face.
    /// </summary>
    private static void ArrowShape(World world, string name, Color colour, Transform model, float scale, float drop)
    {
        var part = new SceneObject(world, name, model).Transform;
        part.LocalPosition = new Vector3(0f, drop, 0f);
        part.LocalScale = new Vector3(scale);
        Shape(world, "Shaft", Mesh.UnitBox, colour, new Vector3(0f, 0f, 0.42f), new Vector3(0.3f, 0.14f, 0.85f), part, unlit: true);

        // A three-sided cylinder is a triangular slab; its first corner points along +X, turned to −Z.
        var head = Shape(world, "Head", ArrowHead.Value, colour, new Vector3(0f, 0f, -0.18f), Vector3.One, part, unlit: true);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
    }
}
