using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>
/// The merged shadows of the still casters whose shadows fall in one square of the ground: one vertex list
/// drawn in one call, built again only when one of its casters moves, leaves or arrives.
/// </summary>
internal sealed class ShadowTile
{
    private readonly HashSet<ShadowCasterCache.Caster> _casters = new(ReferenceEqualityComparer.Instance);

    public ShadowTile(int x, int z)
    {
        X = x;
        Z = z;
    }

    public int X { get; }

    public int Z { get; }

    /// <summary>The merged shadows, triangles facing up in world space.</summary>
    public ShadowGeometry Shadow { get; } = new();

    /// <summary>Bumped whenever <see cref="Shadow"/> is built again.</summary>
    public int Version { get; private set; }

    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    /// <summary>Whether the last frame's view could see any of it.</summary>
    public bool Visible { get; internal set; }

    public int CasterCount => _casters.Count;

    internal bool Dirty { get; private set; }

    internal void Add(ShadowCasterCache.Caster caster)
    {
        _casters.Add(caster);
        Dirty = true;
    }

    internal void Remove(ShadowCasterCache.Caster caster)
    {
        _casters.Remove(caster);
        Dirty = true;
    }

    internal void Rebuild()
    {
        Shadow.Clear();
        foreach (var caster in _casters)
        {
            Shadow.Append(caster.Shadow!);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Shadow.Vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var any = Shadow.Vertices.Count > 0;
        Center = any ? (min + max) / 2f : Vector3.Zero;
        Radius = any ? Vector3.Distance(min, max) / 2f : 0f;
        Version++;
        Dirty = false;
    }
}
