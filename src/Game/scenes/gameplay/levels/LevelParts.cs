using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Effects;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Packages.Minimap;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>The pieces the level builders share, each put under the level's own object so it lives and dies with it.</summary>
internal static partial class LevelParts
{
    public const string CheckPointTag = "CheckPoint";
    public const string TrafficTag = "Traffic";
    public const string ThiefTag = "Thief";
    public const string FinishTag = "Finish";
    public const string CashSpotTag = "cashspot";

    /// <summary>The goal line on the way to a briefing volume, painted <see cref="BriefingColor"/>.</summary>
    public const string ToBriefing = "Drive to the yellow briefing point";

    public static readonly Color BriefingColor = new(1f, 0.8f, 0.15f);
    public static readonly Color FinishColor = new(0.25f, 0.9f, 0.4f);
    public static readonly Color CashSpotColor = new(0.25f, 0.6f, 1f);
    public static readonly Color BayColor = new(0.2f, 0.85f, 1f);
    public static readonly Color VaultColor = new(1f, 0.85f, 0.3f);

    /// <summary>A trigger wide enough to cover both lanes of a road, and tall enough for any vehicle.</summary>
    public static readonly Vector3 RoadVolume = new(12f, 4f, 12f);

    /// <summary>The guard's start: the level's first child.</summary>
    public static SceneObject Start(LevelSite site, Pose pose)
    {
        if (site.Level.Transform.ChildCount != 0)
        {
            throw new InvalidOperationException($"Level {site.Number}: the start must be the level's first child.");
        }

        var start = new SceneObject(site.World, "Start", site.Level.Transform);
        start.Transform.Position = pose.Position;
        start.Transform.Rotation = pose.Rotation;
        return start;
    }

    /// <summary>
    /// A tagged trigger standing on <paramref name="ground"/>, drawn as a faint box of <paramref name="color"/>
    /// with a radar marker; inactive ones wait for something to bring them up.
    /// </summary>
    public static SceneObject Volume(LevelSite site, string name, string tag, Vector3 ground, Vector3 size, Color color, bool active = true)
    {
        var volume = new SceneObject(site.World, name, site.Level.Transform, active) { Tag = tag };
        volume.Transform.Position = ground + new Vector3(0f, size.Y / 2f, 0f);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var glow = Shape(site.World, "Glow", Mesh.UnitBox, color.WithAlpha(0.18f), Vector3.Zero, size, volume.Transform, unlit: true);
        glow.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var ring = Shape(site.World, "Floor", Mesh.UnitBox, color.WithAlpha(0.6f), new Vector3(0f, 0.02f - (size.Y / 2f), 0f), new Vector3(size.X, 0.02f, size.Z), volume.Transform, unlit: true);
        ring.GetComponent<DrawnMesh>()!.CastsShadows = false;
        Mark(volume, tag == FinishTag ? MarkerShape.Square : MarkerShape.Diamond, color);
        return volume;
    }

    /// <summary>A radar marker the heads-up arrow and the radar can point at.</summary>
    public static MinimapMarker Mark(SceneObject target, MarkerShape shape, Color color, float size = 14f)
    {
        var marker = target.GetComponent<MinimapMarker>() ?? target.AddComponent<MinimapMarker>();
        marker.Shape = shape;
        marker.Color = color;
        marker.Size = size;
        marker.ClampToRim = true;
        return marker;
    }

    /// <summary>Where a cash-spot mission puts the guard.</summary>
    public static SceneObject SecuritySpot(LevelSite site, Pose pose)
    {
        var spot = new SceneObject(site.World, "Security spot", site.Level.Transform);
        spot.Transform.Position = pose.Position;
        spot.Transform.Rotation = pose.Rotation;
        return spot;
    }

    /// <summary>The vault door's area as the level's last objective: the guard walking in wins the level.</summary>
    public static VaultObjective Vault(LevelSite site)
    {
        var (centre, size) = CityMap.VaultArea;
        var area = new SceneObject(site.World, "Vault", site.Level.Transform);
        area.Transform.Position = centre + new Vector3(0f, size.Y / 2f, 0f);
        var trigger = area.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var glow = Shape(site.World, "Glow", Mesh.UnitBox, VaultColor.WithAlpha(0.2f), Vector3.Zero, size, area.Transform, unlit: true);
        glow.GetComponent<DrawnMesh>()!.CastsShadows = false;
        Paint(site.World, "Vault mark", VaultColor, centre.X, 0f, centre.Z, size.X, size.Z).Transform.SetParent(area.Transform);
        Mark(area, MarkerShape.Square, VaultColor);
        var vault = area.AddComponent<VaultObjective>();
        vault.isLastObjective = true;
        vault.ObjectiveText = "Walk into the vault";
        return vault;
    }

    /// <summary>
    /// A pickup the van drives through: a trigger tagged <paramref name="kind"/> ("Health", "Coin" or "Time")
    /// and a spinning shape over it.
    /// </summary>
    public static SceneObject Pickup(LevelSite site, string kind, Vector3 ground)
    {
        var (mesh, color, size) = kind switch
        {
            "Health" => (Mesh.UnitBox, new Color(0.9f, 0.15f, 0.2f), new Vector3(0.9f, 0.9f, 0.3f)),
            "Coin" => (Mesh.UnitCylinder, new Color(1f, 0.8f, 0.1f), new Vector3(1f, 0.15f, 1f)),
            "Time" => (Mesh.UnitSphere, new Color(0.3f, 0.7f, 1f), new Vector3(0.9f)),
            _ => throw new ArgumentException($"No pickup of kind \"{kind}\".", nameof(kind)),
        };
        var pickup = new SceneObject(site.World, $"{kind} pickup", site.Level.Transform) { Tag = kind };
        pickup.Transform.Position = ground + new Vector3(0f, 1.2f, 0f);
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(3f, 2.4f, 3f);
        trigger.IsTrigger = true;
        var shape = Shape(site.World, "Shape", mesh, color, Vector3.Zero, size, pickup.Transform, unlit: true);
        if (kind == "Coin")
        {
            // A coin stands on its edge and turns about the vertical.
            var edge = new SceneObject(site.World, "Edge", pickup.Transform);
            shape.Transform.SetParent(edge.Transform, worldPositionStays: false);
            shape.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            edge.AddComponent<PickupSpin>();
        }
        else
        {
            shape.AddComponent<PickupSpin>();
        }

        Mark(pickup, MarkerShape.Circle, color, 8f);
        PickupPuff.Add(site.World, pickup, site.Level.Transform);
        return pickup;
    }
}
