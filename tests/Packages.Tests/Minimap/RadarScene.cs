using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Packages.Minimap;

namespace CashRoute.Packages.Tests.Minimap;

/// <summary>
/// Grass with a road along Z through the origin, a player standing on it facing north (−Z), and a radar of
/// 128 pixels with a 40 m range centred on the player.
/// </summary>
public sealed class RadarScene : IDisposable
{
    public const int Size = 128;
    public const float Range = 40f;

    public static readonly Color Grass = new(0.2f, 0.6f, 0.2f);
    public static readonly Color Road = new(0.3f, 0.3f, 0.35f);
    public static readonly Color MarkerRed = new(1f, 0f, 0f);

    public RadarScene()
    {
        Drawn("Grass", Grass, new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        Drawn("Road", Road, new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.02f, 200f));
        Player = new SceneObject(World, "Player").Transform;
        var canvas = UiFactory.Canvas(World);
        var element = UiFactory.Element(canvas, "Radar", Vector2.Zero, Vector2.Zero, new Vector2(Size, Size));
        Radar = element.SceneObject.AddComponent<MinimapRadar>();
        Radar.Resolution = Size;
        Radar.Range = Range;
        Radar.Follow.Add(Player);
    }

    public HeadlessRunner Runner { get; } = new();

    public World World => Runner.World;

    public Transform Player { get; }

    public MinimapRadar Radar { get; }

    public Texture Picture => Radar.Texture!;

    /// <summary>The radar's centre pixel.</summary>
    public static Vector2 Centre => new(Size / 2f);

    /// <summary>Pixels per metre on the radar: the range reaches the rim's inner edge (the rim is 5 px inside the 1 px margin).</summary>
    public static float PixelsPerMetre => ((Size / 2f) - 1f - 5f) / Range;

    /// <summary>A drawn box; with a body when it moves.</summary>
    public SceneObject Drawn(string name, Color color, Vector3 position, Vector3 size, bool body = false)
    {
        var obj = new SceneObject(World, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<DrawnMesh>().Material = new Material(color);
        if (body)
        {
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<PhysicsBody>().FallsUnderGravity = false;
        }

        return obj;
    }

    /// <summary>A red round marker 10 px across at a point on the ground.</summary>
    public MinimapMarker Marker(Vector3 position, bool clampToRim = false)
    {
        var obj = new SceneObject(World, "Marked");
        obj.Transform.Position = position;
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Color = MarkerRed;
        marker.Size = 10f;
        marker.ClampToRim = clampToRim;
        return marker;
    }

    /// <summary>Turns the player to face <paramref name="degrees"/> about +Y from north (90 faces west).</summary>
    public void Face(float degrees) =>
        Player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>The picture's pixel at a point given as an offset from the centre.</summary>
    public Color At(Vector2 offset)
    {
        var p = Centre + offset;
        return Picture.GetPixel((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
    }

    /// <summary>True when the two colours' red, green and blue lie within <paramref name="tolerance"/>.</summary>
    public static bool Near(Color a, Color b, float tolerance = 0.06f) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    public void Dispose() => Runner.Dispose();
}
