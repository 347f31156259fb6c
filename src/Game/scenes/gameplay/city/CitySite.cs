using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Packages.Cameras;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>The city while it is being laid out: the merged meshes so far, and the colliders and lamps placed.</summary>
internal sealed class CitySite(World world, Transform root)
{
    /// <summary>Height of the painted and paved surfaces above the open ground, clear of it in the depth buffer.</summary>
    public const float Surface = 0.005f;

    /// <summary>Height of the marks painted on those surfaces, still below a level's own bay plates.</summary>
    public const float Mark = 0.016f;

    /// <summary>Height of the road markings: higher, as no level lays anything on a road, and clear at a distance.</summary>
    public const float RoadMark = 0.03f;

    public World World { get; } = world;

    public Transform Root { get; } = root;

    public CityMesher Mesh { get; } = new();

    public List<SceneObject> Lamps { get; } = [];

    /// <summary>The trees' crowns, which block the cameras' view and nothing else.</summary>
    public SightSpheres Crowns { get; } = root.SceneObject.AddComponent<SightSpheres>();

    public int Colliders { get; private set; }

    /// <summary>A static box collider standing on <paramref name="foot"/>, nothing drawn (the mesher draws it).</summary>
    public SceneObject Solid(string name, Vector3 foot, Vector3 size, string tag = SceneObject.DefaultTag, float yawDegrees = 0f)
    {
        var obj = new SceneObject(World, name, Root) { Tag = tag };
        obj.Transform.LocalPosition = foot with { Y = foot.Y + (size.Y / 2f) };
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        obj.AddComponent<BoxCollider>().Size = size;
        Colliders++;
        return obj;
    }

    /// <summary>A drawn box that is solid too.</summary>
    public void SolidBox(string name, Vector3 foot, Vector3 size, Engine.Color color, CityMesher.Look look, string tag = SceneObject.DefaultTag, float yawDegrees = 0f, CitySkin? skin = null)
    {
        Mesh.Box(foot, size, color, look, yawDegrees, skin);
        Solid(name, foot, size, tag, yawDegrees);
    }

    /// <summary>A repeatable number in [0, 1) for a place in the city, so the same city comes out every run.</summary>
    public static float Noise(int a, int b, int c = 0)
    {
        var h = unchecked(((uint)a * 0x9E3779B1u) ^ ((uint)b * 0x85EBCA77u));
        h = unchecked((h ^ (h >> 15)) * 0x2C1B3C6Du) ^ unchecked((uint)c * 0xC2B2AE3Du);
        h = unchecked((h ^ (h >> 13)) * 0x297A2D39u);
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
