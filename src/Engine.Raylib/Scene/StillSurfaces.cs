using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Small opaque surfaces that keep still, lit once and merged into one mesh per square of ground instead of
/// being lit and sent vertex by vertex every frame. A surface that has not moved or changed colour for
/// <see cref="SettleFrames"/> frames joins its square; a change takes it out again, and a new light rebuilds
/// them all. Call <see cref="Begin"/>, <see cref="Add"/> for every such surface, then <see cref="End"/>.
/// </summary>
internal sealed class StillSurfaces
{
    /// <summary>
    /// Frames a surface must keep still before it is merged: few, as every frame before costs the CPU lighting
    /// of all of them. A staged start's surfaces then merge during its out-of-sight frames and the first few
    /// after, rather than weighing on the frames the whole view first shows on.
    /// </summary>
    public const int SettleFrames = 6;

    /// <summary>Frames a surface that changed after being merged must keep still to be merged again.</summary>
    public const int RestlessSettleFrames = 600;

    /// <summary>Side of a square of ground whose still surfaces are merged, in metres.</summary>
    public const float TileSize = 64f;

    /// <summary>Squares that take in newly still surfaces in one frame; the others' surfaces wait for the next frames.</summary>
    public const int SquaresSettledPerFrame = 2;

    private readonly Dictionary<object, Surface> _surfaces = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int), Tile> _tiles = [];
    private readonly List<Tile> _visible = [];
    private readonly SettlingSquares _settling = new(SquaresSettledPerFrame);
    private (Vector3 Dir, Vector3 Color, Vector3 Ambient) _light = (Vector3.Zero, new Vector3(-1f), Vector3.Zero);
    private FrameLighting _frame;
    private Frustum _view;
    private int _count;
    private int _seen;

    /// <summary>The squares with merged surfaces in the view, after <see cref="End"/>.</summary>
    public IReadOnlyList<Tile> VisibleTiles => _visible;

    /// <summary>Surfaces merged into squares.</summary>
    public int Settled { get; private set; }

    public void Begin(FrameLighting frame, Frustum view)
    {
        _count++;
        _seen = 0;
        _settling.NextFrame();
        _frame = frame;
        _view = view;
        var light = (frame.LightDir, frame.LightColor, frame.Ambient);
        if (light == _light)
        {
            return;
        }

        _light = light;
        foreach (var surface in _surfaces.Values)
        {
            Unsettle(surface);
        }
    }

    /// <summary>One surface of this frame; true when it is merged and drawn with its square, not on its own.</summary>
    public bool Add(object key, Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model)
    {
        if (!_surfaces.TryGetValue(key, out var s))
        {
            s = new Surface { Mesh = mesh, Material = material };
            _surfaces.Add(key, s);
            s.Remember(mesh, material, model);
        }
        else if (s.Same(mesh, material, model))
        {
            s.Still++;
        }
        else
        {
            s.Restless |= s.Tile is not null;
            Unsettle(s);
            s.Remember(mesh, material, model);
        }

        if (s.Seen != _count)
        {
            s.Seen = _count;
            _seen++;
        }

        if (s.Tile is null && s.Still >= (s.Restless ? RestlessSettleFrames : SettleFrames))
        {
            var square = SquareOf(s);
            if (_settling.Takes(square))
            {
                Settle(s, square);
            }
        }

        return s.Tile is not null;
    }

    /// <summary>Forgets the surfaces not added this frame, rebuilds the squares that changed and picks those in view.</summary>
    public void End()
    {
        if (_seen != _surfaces.Count)
        {
            foreach (var (key, s) in _surfaces)
            {
                if (s.Seen != _count)
                {
                    Unsettle(s);
                    _surfaces.Remove(key);
                }
            }
        }

        _visible.Clear();
        foreach (var tile in _tiles.Values)
        {
            if (tile.Dirty)
            {
                tile.Rebuild();
            }

            if (tile.Indices.Count > 0 && _view.Sees(tile.Center, tile.Radius))
            {
                _visible.Add(tile);
            }
        }
    }

    private static (int, int) SquareOf(Surface s)
    {
        var at = Vector3.Transform(s.Mesh.BoundsCenter, s.Model);
        return ((int)MathF.Floor(at.X / TileSize), (int)MathF.Floor(at.Z / TileSize));
    }

    private void Settle(Surface s, (int, int) key)
    {
        var n = s.Mesh.Vertices.Length;
        s.Positions = new Vector3[n];
        s.Colors = new uint[n];
        SurfaceLighting.Light(s.Mesh, s.Material, s.Model, _frame, s.Positions, s.Colors);
        if (!_tiles.TryGetValue(key, out var tile))
        {
            tile = new Tile();
            _tiles.Add(key, tile);
        }

        tile.Members.Add(s);
        tile.Dirty = true;
        s.Tile = tile;
        Settled++;
    }

    private void Unsettle(Surface s)
    {
        s.Still = 0;
        if (s.Tile is null)
        {
            return;
        }

        s.Tile.Members.Remove(s);
        s.Tile.Dirty = true;
        s.Tile = null;
        s.Positions = null;
        s.Colors = null;
        Settled--;
    }

    /// <summary>One square's merged surfaces: world positions, packed colours and triangles.</summary>
    internal sealed class Tile
    {
        public HashSet<Surface> Members { get; } = new(ReferenceEqualityComparer.Instance);

        public List<Vector3> Positions { get; } = [];

        public List<uint> Colors { get; } = [];

        public List<int> Indices { get; } = [];

        /// <summary>Bumped whenever the lists are built again.</summary>
        public int Version { get; private set; }

        public Vector3 Center { get; private set; }

        public float Radius { get; private set; }

        public bool Dirty { get; set; }

        public void Rebuild()
        {
            Positions.Clear();
            Colors.Clear();
            Indices.Clear();
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var s in Members)
            {
                var first = Positions.Count;
                Positions.AddRange(s.Positions!);
                Colors.AddRange(s.Colors!);
                foreach (var i in s.Mesh.Triangles)
                {
                    Indices.Add(first + i);
                }

                foreach (var p in s.Positions!)
                {
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            }

            var any = Positions.Count > 0;
            Center = any ? (min + max) / 2f : Vector3.Zero;
            Radius = any ? Vector3.Distance(min, max) / 2f : 0f;
            Version++;
            Dirty = false;
        }
    }

    /// <summary>What is known of one surface between frames.</summary>
    internal sealed class Surface
    {
        public required Rendering.Mesh Mesh { get; set; }

        public required Rendering.Material Material { get; set; }

        public int MeshVersion { get; private set; }

        public Color Color { get; private set; }

        public bool Unlit { get; private set; }

        public Matrix4x4 Model { get; private set; }

        public int Still { get; set; }

        public bool Restless { get; set; }

        public int Seen { get; set; }

        public Tile? Tile { get; set; }

        public Vector3[]? Positions { get; set; }

        public uint[]? Colors { get; set; }

        public bool Same(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model) =>
            Model == model && ReferenceEquals(Mesh, mesh) && MeshVersion == mesh.Version && ReferenceEquals(Material, material)
            && Color == material.Color && Unlit == material.Unlit;

        public void Remember(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model)
        {
            Mesh = mesh;
            Material = material;
            MeshVersion = mesh.Version;
            Color = material.Color;
            Unlit = material.Unlit;
            Model = model;
        }
    }
}
