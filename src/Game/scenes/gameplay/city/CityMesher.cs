using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// Gathers the city's static drawn pieces into one mesh per colour and texture per chunk of the map, so the renderer
/// draws a few dozen big meshes instead of thousands of boxes, and still skips the chunks out of view.
/// </summary>
internal sealed class CityMesher
{
    /// <summary>Blocks along each side of a chunk.</summary>
    public const int ChunkBlocks = 2;

    // Below 16-bit indices, so each mesh goes up indexed.
    private const int VertexLimit = 60000;
    private const int ChunksPerSide = CityMap.BlocksPerSide / ChunkBlocks;

    private static readonly Mesh FlatQuad = Mesh.UnitPlane;
    private static readonly Mesh Round = Mesh.Cylinder(0.5f, 1f, 8);
    private static readonly Mesh Crown = Mesh.Sphere(0.5f, 3, 6);
    private static readonly Mesh OpenBox = BoxWithoutBottom();
    private static readonly Mesh Pool = FlatDisc(12);

    // Our own comparer and a sort over a class: the runtime's default ones for a struct key, and an ordering
    // query, are compiled at first use, which the menu's city would pay on the way to the first frame.
    private readonly Dictionary<Part, Pieces> _parts = new(PartEquality.Instance);
    private readonly List<Pieces> _met = [];
    private readonly Dictionary<Color, Color> _nightColors = [];

    /// <summary>How a merged mesh is drawn.</summary>
    public enum Look
    {
        /// <summary>Lies flat or stands low: no shadow.</summary>
        Flat,

        /// <summary>Tall enough to throw a shadow.</summary>
        Tall,

        /// <summary>Tree crowns: throw a shadow, and fade as the camera comes close, so one beside it never fills the screen.</summary>
        Crown,

        /// <summary>Windows that light up at night.</summary>
        LitWindow,

        /// <summary>Windows that stay dark at night.</summary>
        DarkWindow,

        /// <summary>Lamp heads: lit surfaces by day, glowing at night.</summary>
        Glow,

        /// <summary>Pools of lamp light, shown at night only.</summary>
        NightOnly,
    }

    /// <summary>A box standing on <paramref name="foot"/> (its bottom centre), turned <paramref name="yawDegrees"/> round +Y.</summary>
    public void Box(Vector3 foot, Vector3 size, Color color, Look look = Look.Flat, float yawDegrees = 0f, CitySkin? skin = null) =>
        Add(OpenBox, Placement(size, yawDegrees, foot with { Y = foot.Y + (size.Y / 2f) }), foot, color, look, skin);

    /// <summary>A flat mark facing up at height <paramref name="y"/>: <paramref name="width"/> along X and <paramref name="length"/> along Z before turning.</summary>
    public void Flat(float x, float y, float z, float width, float length, Color color, float yawDegrees = 0f, CitySkin? skin = null)
    {
        var at = new Vector3(x, y, z);
        Add(FlatQuad, Placement(new Vector3(width, 1f, length), yawDegrees, at), at, color, Look.Flat, skin);
    }

    /// <summary>A window pane of <paramref name="width"/> by <paramref name="height"/> facing out along a wall turned <paramref name="yawDegrees"/> from +Z.</summary>
    public void Pane(Vector3 centre, float width, float height, float yawDegrees, Color color, Look look, CitySkin? skin = null)
    {
        var turn = Matrix4x4.CreateScale(width, 1f, height) * Matrix4x4.CreateRotationX(MathF.PI / 2f) *
            Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);
        Add(FlatQuad, turn, centre, color, look, skin);
    }

    /// <summary>A tree: a trunk and a round crown, standing on <paramref name="foot"/>. Answers the ball the crown fills.</summary>
    public (Vector3 Centre, float Radius) Tree(Vector3 foot, float height)
    {
        var trunk = height * 0.45f;
        Add(OpenBox, Placement(new Vector3(0.3f, trunk, 0.3f), 0f, foot with { Y = foot.Y + (trunk / 2f) }), foot, CityColors.Bark, Look.Tall);
        var crown = height * 0.6f;
        var centre = foot with { Y = foot.Y + height - (crown / 2f) };
        Add(Crown, Placement(new Vector3(crown, crown, crown), 0f, centre), foot, CityColors.Leaves, Look.Crown);
        return (centre, crown / 2f);
    }

    /// <summary>A round disc lying flat (a pond, a wheel's face).</summary>
    public void Disc(Vector3 centre, float diameter, float thickness, Color color, Matrix4x4? turn = null) =>
        Add(Round, Matrix4x4.CreateScale(diameter, thickness, diameter) * (turn ?? Matrix4x4.Identity) * Matrix4x4.CreateTranslation(centre), centre, color, Look.Flat);

    /// <summary>
    /// Takes a built piece's drawing into the merged meshes: every renderer under <paramref name="root"/> is
    /// added where it stands and then removed, with its night glow; objects left with nothing to do go too.
    /// </summary>
    public void Fold(World world, SceneObject root)
    {
        foreach (var renderer in root.FindComponentsBelow<DrawnMesh>(includeInactive: true).ToList())
        {
            var obj = renderer.SceneObject;
            var glow = obj.GetComponent<NightGlow>();
            var look = glow is null ? Look.Flat : glow.OnlyAtNight ? Look.NightOnly : Look.Glow;
            var color = glow is { OnlyAtNight: false } ? glow.DayColor : renderer.Material.Color;
            if (glow is { OnlyAtNight: false })
            {
                _nightColors[color] = glow.NightColor;
            }

            var model = obj.Transform.LocalToWorldMatrix;
            // Nothing here is seen from below, and a pool of light needs no sides: fewer vertices to draw.
            var mesh = look == Look.NightOnly ? Pool : ReferenceEquals(renderer.Mesh, Mesh.UnitBox) ? OpenBox : renderer.Mesh;
            Add(mesh, model, Vector3.Transform(Vector3.Zero, model), color, look);
            world.Destroy(obj.GetComponent<Engine.Physics.Collider>() is null && obj != root ? obj : renderer);
            if (glow is not null && obj.GetComponent<Engine.Physics.Collider>() is not null)
            {
                world.Destroy(glow);
            }
        }
    }

    /// <summary>Makes one drawn object per chunk, colour and look under <paramref name="parent"/>; answers them.</summary>
    public List<(DrawnMesh Renderer, Look Look)> Emit(World world, Transform parent)
    {
        // Drawn in this order, near enough front to back for a camera above the ground: the tall pieces
        // first, then the flat ones from the highest down, so the depth test throws away hidden ground early.
        var made = new List<(DrawnMesh, Look)>();
        _met.Sort(Pieces.DrawnBefore);
        foreach (var pieces in _met)
        {
            var (chunk, color, texture, tiling, look) = pieces.Part;
            foreach (var builder in pieces.Builders)
            {
                var obj = new SceneObject(world, $"City chunk {chunk} {look}", parent);
                var renderer = obj.AddComponent<DrawnMesh>();
                renderer.Mesh = builder.Build(obj.Name);
                renderer.Material = new Material(color, texture) { Tiling = tiling, FadesNearCamera = look == Look.Crown };
                renderer.CastsShadows = look is Look.Tall or Look.Crown;
                if (look is Look.LitWindow or Look.Glow)
                {
                    var glow = obj.AddComponent<NightGlow>();
                    glow.DayColor = color;
                    glow.NightColor = look == Look.Glow ? _nightColors[color] : CityColors.WindowAtNight;
                }
                else if (look == Look.NightOnly)
                {
                    renderer.CastsShadows = false;
                    obj.AddComponent<NightGlow>().OnlyAtNight = true;
                    renderer.Material.Unlit = true;
                    obj.Deactivate();
                }

                made.Add((renderer, look));
            }
        }

        _parts.Clear();
        _met.Clear();
        return made;
    }

    private static Mesh BoxWithoutBottom()
    {
        // The unit box is six faces of four vertices each.
        var box = Mesh.UnitBox;
        var b = new MeshBuilder();
        for (var f = 0; f < box.Vertices.Length; f += 4)
        {
            if (box.Normals[f].Y < -0.5f)
            {
                continue;
            }

            var first = b.VertexCount;
            for (var k = 0; k < 4; k++)
            {
                b.Add(box.Vertices[f + k], box.Normals[f + k], box.Uvs[f + k]);
            }

            b.Quad(first);
        }

        return b.Build("open box");
    }

    // A disc of radius 0.5 on XZ facing +Y, as a fan.
    private static Mesh FlatDisc(int segments)
    {
        var b = new MeshBuilder();
        var centre = b.Add(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            b.Add(new Vector3(MathF.Cos(a) / 2f, 0f, -MathF.Sin(a) / 2f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        }

        for (var i = 0; i < segments; i++)
        {
            b.Triangle(centre, centre + 1 + i, centre + 1 + ((i + 1) % segments));
        }

        return b.Build("disc");
    }

    private static Matrix4x4 Placement(Vector3 size, float yawDegrees, Vector3 centre) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);

    private static int ChunkOf(Vector3 at)
    {
        var span = CityMap.RoadPitch * ChunkBlocks;
        var cx = Math.Clamp((int)MathF.Floor((at.X + CityMap.Extent) / span), 0, ChunksPerSide - 1);
        var cz = Math.Clamp((int)MathF.Floor((at.Z + CityMap.Extent) / span), 0, ChunksPerSide - 1);
        return (cz * ChunksPerSide) + cx;
    }

    private void Add(Mesh mesh, Matrix4x4 transform, Vector3 at, Color color, Look look, CitySkin? skin = null)
    {
        // Keyed by what the material needs, not by how the coordinates were laid: kerbs along X and along Z share a mesh.
        var key = new Part(ChunkOf(at), color, skin?.Texture, skin?.Tiling ?? Vector2.One, look);
        if (!_parts.TryGetValue(key, out var pieces))
        {
            pieces = new Pieces(key, _met.Count);
            _parts[key] = pieces;
            _met.Add(pieces);
        }

        var builders = pieces.Builders;

        if (builders[^1].VertexCount + mesh.Vertices.Length > VertexLimit)
        {
            builders.Add(new MeshBuilder());
        }

        if (skin is null)
        {
            builders[^1].Append(mesh, transform);
        }
        else
        {
            builders[^1].Append(mesh, transform, skin.Project);
        }
        pieces.Top = MathF.Max(pieces.Top, Vector3.Transform(mesh.BoundsCenter, transform).Y);
    }

    /// <summary>What one merged mesh shares: its chunk of the map, its material and its look.</summary>
    private readonly record struct Part(int Chunk, Color Color, Texture? Texture, Vector2 Tiling, Look Look);

    private sealed class PartEquality : IEqualityComparer<Part>
    {
        public static readonly PartEquality Instance = new();

        public bool Equals(Part x, Part y) => x.Equals(y);

        public int GetHashCode(Part obj) => obj.GetHashCode();
    }

    /// <summary>The meshes gathered for one part, the highest point among them, and when the part was first met.</summary>
    private sealed class Pieces(Part part, int met)
    {
        public Part Part { get; } = part;

        public List<MeshBuilder> Builders { get; } = [new MeshBuilder()];

        public float Top { get; set; } = float.MinValue;

        public int Met { get; } = met;

        // The tall pieces first, then the flat ones, then the pools of light; each from the highest down, and in
        // the order they were met where that ties.
        public static int DrawnBefore(Pieces a, Pieces b)
        {
            var byLook = Rank(a.Part.Look).CompareTo(Rank(b.Part.Look));
            if (byLook != 0)
            {
                return byLook;
            }

            var byTop = b.Top.CompareTo(a.Top);
            return byTop != 0 ? byTop : a.Met.CompareTo(b.Met);
        }

        private static int Rank(Look look) => look == Look.Flat ? 1 : look == Look.NightOnly ? 2 : 0;
    }
}
