using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>
/// Keeps the ground shadows of a scene's casters between frames. A caster that has not moved for
/// <see cref="SettleFrames"/> frames has its shadow flattened once and merged into the tile of ground it falls
/// on; the rest are flattened each frame, and only when their shadow can reach the view. Call
/// <see cref="Begin"/>, <see cref="Add"/> for every caster, then <see cref="End"/>, once a frame.
/// </summary>
internal sealed class ShadowCasterCache
{
    /// <summary>Frames a caster must keep still before its shadow is merged.</summary>
    public const int SettleFrames = 30;

    /// <summary>
    /// Frames a caster that has moved after being merged must keep still to be merged again: each merge and
    /// each move rebuilds a whole tile, so a van that stops at a corner or a guard at rest stays out until it
    /// has clearly stopped for good.
    /// </summary>
    public const int RestlessSettleFrames = 600;

    /// <summary>Side of a square of ground whose still shadows are merged, in metres.</summary>
    public const float TileSize = 64f;

    /// <summary>Tiles that take in newly still casters in one frame; the others' casters are drawn as moving meanwhile.</summary>
    public const int TilesSettledPerFrame = 2;

    private readonly float _height;
    private readonly Dictionary<object, Caster> _casters = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int), ShadowTile> _tiles = [];
    private readonly List<ShadowTile> _visible = [];
    private readonly SettlingSquares _settling = new(TilesSettledPerFrame);
    private Vector3 _light;
    private Frustum _view;
    private Vector3 _eye;
    private float _reach;
    private int _frame;
    private int _seen;

    /// <param name="height">The level of the plane the shadows lie on.</param>
    public ShadowCasterCache(float height) => _height = height;

    /// <summary>This frame's shadows of the casters that are not merged, triangles facing up in world space.</summary>
    public ShadowGeometry Moving { get; } = new();

    /// <summary>The tiles with any shadow in the view, after <see cref="End"/>.</summary>
    public IReadOnlyList<ShadowTile> VisibleTiles => _visible;

    /// <summary>Every tile, seen or not.</summary>
    public IEnumerable<ShadowTile> Tiles => _tiles.Values;

    /// <summary>Casters whose shadows are merged into tiles.</summary>
    public int Settled { get; private set; }

    /// <summary>
    /// Starts a frame with the light's direction of travel (normalised, pointing down), the view, where it is
    /// seen from, and how far from there a shadow can still be seen (<see cref="ShadowReach"/>).
    /// </summary>
    public void Begin(Vector3 light, Frustum view, Vector3 eye, float reach = float.PositiveInfinity)
    {
        _frame++;
        _seen = 0;
        _settling.NextFrame();
        _view = view;
        _eye = eye;
        _reach = reach;
        Moving.Clear();
        if (light == _light)
        {
            return;
        }

        // A new light throws every shadow somewhere else: all of them start over as moving.
        _light = light;
        foreach (var caster in _casters.Values)
        {
            Unsettle(caster);
        }
    }

    /// <summary>One caster of this frame, found again next frame by <paramref name="key"/>.</summary>
    public void Add(object key, Rendering.Mesh mesh, Matrix4x4 model)
    {
        if (!_casters.TryGetValue(key, out var caster))
        {
            caster = new Caster { Mesh = mesh, MeshVersion = mesh.Version, Model = model };
            _casters.Add(key, caster);
        }
        else if (caster.Model == model && ReferenceEquals(caster.Mesh, mesh) && caster.MeshVersion == mesh.Version)
        {
            caster.Still++;
        }
        else
        {
            caster.Restless |= caster.Tile is not null;
            Unsettle(caster);
            caster.Mesh = mesh;
            caster.MeshVersion = mesh.Version;
            caster.Model = model;
        }

        if (caster.Seen != _frame)
        {
            caster.Seen = _frame;
            _seen++;
        }

        if (caster.Tile is not null)
        {
            return;
        }

        if (caster.Still >= (caster.Restless ? RestlessSettleFrames : SettleFrames) && _settling.Takes(TileOf(mesh, model)))
        {
            Settle(caster);
        }
        else if (ShadowMaySee(mesh, model))
        {
            ShadowOutline.Project(mesh, model, _light, _height, Moving);
        }
    }

    /// <summary>Whether no caster or tile is held.</summary>
    public bool IsEmpty => _casters.Count == 0 && _tiles.Count == 0;

    /// <summary>Forgets every caster and tile, for frames that draw no shadows, so none of a scene is held.</summary>
    public void Clear()
    {
        _casters.Clear();
        _tiles.Clear();
        _visible.Clear();
        Moving.Clear();
        Settled = 0;
    }

    /// <summary>Forgets the casters not added this frame, rebuilds the tiles that changed and picks those in view.</summary>
    public void End()
    {
        // Most frames every caster comes again: only look for those that did not when some are missing.
        if (_seen != _casters.Count)
        {
            foreach (var (key, caster) in _casters)
            {
                if (caster.Seen != _frame)
                {
                    Unsettle(caster);
                    _casters.Remove(key);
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

            tile.Visible = tile.Shadow.Indices.Count > 0 && Sees(tile.Center, tile.Radius);
            if (tile.Visible)
            {
                _visible.Add(tile);
            }
        }
    }

    // The shadow lies within the caster's bounding sphere flattened along the light: a disc of the sphere's
    // radius over the light's steepness round the flattened centre.
    private bool ShadowMaySee(Rendering.Mesh mesh, Matrix4x4 model)
    {
        var (center, radius) = FlatBounds(mesh, model);
        return Sees(center, radius);
    }

    private bool Sees(Vector3 center, float radius) =>
        _view.Sees(center, radius) && Vector3.Distance(center, _eye) - radius < _reach;

    private (Vector3 Center, float Radius) FlatBounds(Rendering.Mesh mesh, Matrix4x4 model)
    {
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        var center = ShadowOutline.Flatten(Vector3.Transform(mesh.BoundsCenter, model), _light, _height);
        return (center, mesh.BoundsRadius * scale / MathF.Abs(_light.Y));
    }

    private (int, int) TileOf(Rendering.Mesh mesh, Matrix4x4 model)
    {
        var (center, _) = FlatBounds(mesh, model);
        return ((int)MathF.Floor(center.X / TileSize), (int)MathF.Floor(center.Z / TileSize));
    }

    private void Settle(Caster caster)
    {
        var shadow = new ShadowGeometry();
        ShadowOutline.Project(caster.Mesh, caster.Model, _light, _height, shadow);
        caster.Shadow = shadow;
        var key = TileOf(caster.Mesh, caster.Model);
        if (!_tiles.TryGetValue(key, out var tile))
        {
            tile = new ShadowTile(key.Item1, key.Item2);
            _tiles.Add(key, tile);
        }

        tile.Add(caster);
        caster.Tile = tile;
        Settled++;
    }

    private void Unsettle(Caster caster)
    {
        caster.Still = 0;
        if (caster.Tile is null)
        {
            return;
        }

        caster.Tile.Remove(caster);
        caster.Tile = null;
        caster.Shadow = null;
        Settled--;
    }

    /// <summary>What is known of one caster between frames.</summary>
    internal sealed class Caster
    {
        public required Rendering.Mesh Mesh { get; set; }

        public int MeshVersion { get; set; }

        public Matrix4x4 Model { get; set; }

        public int Still { get; set; }

        public bool Restless { get; set; }

        public int Seen { get; set; }

        public ShadowTile? Tile { get; set; }

        public ShadowGeometry? Shadow { get; set; }
    }
}
