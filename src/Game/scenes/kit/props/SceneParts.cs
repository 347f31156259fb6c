using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Props;

/// <summary>
/// The small pieces every scene builder lays out: drawn shapes, solid boxes, painted marks, walls, kerbs,
/// parking spots and pushable blocks, each with the tag the game's rules look for.
/// </summary>
public static class SceneParts
{
    /// <summary>The tag of a parking spot's marked ground.</summary>
    public const string SpotTag = "ps";

    /// <summary>The tag of a pushable block.</summary>
    public const string BlockTag = "block";

    /// <summary>The tag of a wall.</summary>
    public const string WallTag = "wall";

    /// <summary>The tag of a kerb or raised pavement.</summary>
    public const string KerbTag = "kerb";

    /// <summary>The tag of the open ground.</summary>
    public const string GroundTag = "ground";

    public static readonly Color Concrete = new(0.72f, 0.71f, 0.68f);
    public static readonly Color LineWhite = new(0.95f, 0.95f, 0.9f);
    public static readonly Color LineYellow = new(0.95f, 0.8f, 0.2f);
    public static readonly Color BlockOrange = new(0.95f, 0.45f, 0.1f);

    private static readonly Color SpotGrey = new(0.3f, 0.33f, 0.38f);

    /// <summary>A drawn mesh scaled to <paramref name="size"/>, optionally under a parent.</summary>
    public static SceneObject Shape(World world, string name, Mesh mesh, Color color, Vector3 position, Vector3 size, Transform? parent = null, bool unlit = false)
    {
        var obj = new SceneObject(world, name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<DrawnMesh>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color) { Unlit = unlit };
        return obj;
    }

    /// <summary>A drawn box that is also a box collider of the same size.</summary>
    public static SceneObject Solid(World world, string name, Color color, Vector3 position, Vector3 size, Transform? parent = null, string tag = SceneObject.DefaultTag)
    {
        var obj = Shape(world, name, Mesh.UnitBox, color, position, size, parent);
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>A painted mark lying on a surface at height <paramref name="y"/>: drawn only, no shadow, no collider.</summary>
    public static SceneObject Paint(World world, string name, Color color, float x, float y, float z, float width, float length)
    {
        var mark = Shape(world, name, Mesh.UnitBox, color, new Vector3(x, y + 0.003f, z), new Vector3(width, 0.006f, length));
        mark.GetComponent<DrawnMesh>()!.CastsShadows = false;
        return mark;
    }

    /// <summary>A concrete wall standing on the ground, centred on <paramref name="centre"/> along the ground.</summary>
    public static SceneObject Wall(World world, string name, Vector3 centre, Vector3 size) =>
        Solid(world, name, Concrete, centre with { Y = centre.Y + (size.Y / 2f) }, size, tag: WallTag);

    /// <summary>A raised concrete slab (a kerb, an island or a pavement) standing on the ground.</summary>
    public static SceneObject Kerb(World world, string name, Vector3 centre, Vector3 size) =>
        Solid(world, name, Concrete, centre with { Y = centre.Y + (size.Y / 2f) }, size, tag: KerbTag);

    /// <summary>
    /// A parking bay on the ground: a thin solid plate tagged as a spot (so wheels report it), framed by painted
    /// lines on three sides, open towards +Z where an arrow shows the way in. Answers the plate.
    /// </summary>
    public static SceneObject ParkingSpot(World world, string name, Vector3 centre, float width, float depth, Transform? parent = null)
    {
        const float plate = 0.02f;
        var spot = Solid(world, name, SpotGrey, centre with { Y = centre.Y + (plate / 2f) }, new Vector3(width, plate, depth), parent, SpotTag);
        spot.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var top = centre.Y + plate;
        Paint(world, "Spot line", LineWhite, centre.X - (width / 2f), top, centre.Z, 0.12f, depth);
        Paint(world, "Spot line", LineWhite, centre.X + (width / 2f), top, centre.Z, 0.12f, depth);
        Paint(world, "Spot end", LineWhite, centre.X, top, centre.Z - (depth / 2f), width, 0.12f);
        Paint(world, "Spot arrow", LineYellow, centre.X, top, centre.Z + 1.2f, 0.35f, 1.6f);
        return spot;
    }

    /// <summary>A 1 m orange block with a body of <paramref name="mass"/> kilograms, free to be pushed about.</summary>
    public static PhysicsBody Block(World world, string name, Vector3 position, float yawRadians = 0f, float mass = 150f)
    {
        var block = Solid(world, name, BlockOrange, position, Vector3.One, tag: BlockTag);
        block.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRadians);
        var body = block.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A static slab whose top is at y = 0, tagged as ground, drawn only when given a colour.</summary>
    public static SceneObject Ground(World world, float width, float length, Color? color = null)
    {
        var ground = new SceneObject(world, "Ground") { Tag = GroundTag };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(width, 1f, length);
        if (color is { } drawn)
        {
            var surface = Shape(world, "Ground surface", Mesh.UnitPlane, drawn, Vector3.Zero, new Vector3(width, 1f, length));
            surface.GetComponent<DrawnMesh>()!.CastsShadows = false;
        }

        return ground;
    }
}
