using System.Numerics;
using System.Runtime.CompilerServices;

namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>
/// A mesh split into its connected pieces (triangles joined by shared corner positions), each marked whether it
/// is convex with its faces wound outwards. The shadow of such a piece is the outline of its corners, so it can
/// be drawn as a few triangles instead of every face. Worked out once per mesh and version.
/// </summary>
internal sealed class MeshShadowParts
{
    private static readonly ConditionalWeakTable<Rendering.Mesh, MeshShadowParts> Known = [];

    private MeshShadowParts(Rendering.Mesh mesh)
    {
        Version = mesh.Version;
        Parts = Split(mesh);
    }

    /// <summary>One connected piece: its distinct corners and its triangles as indices into them.</summary>
    public sealed record Part(Vector3[] Corners, int[] Triangles, bool Convex);

    public int Version { get; }

    public IReadOnlyList<Part> Parts { get; }

    /// <summary>The pieces of <paramref name="mesh"/>, worked out again after the mesh changes.</summary>
    public static MeshShadowParts Of(Rendering.Mesh mesh)
    {
        if (Known.TryGetValue(mesh, out var parts) && parts.Version == mesh.Version)
        {
            return parts;
        }

        parts = new MeshShadowParts(mesh);
        Known.AddOrUpdate(mesh, parts);
        return parts;
    }

    private static Part[] Split(Rendering.Mesh mesh)
    {
        // Flat-shaded faces repeat a corner once per face: one id per distinct position joins them.
        var ids = new Dictionary<Vector3, int>();
        var corner = new int[mesh.Vertices.Length];
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            if (!ids.TryGetValue(mesh.Vertices[i], out var id))
            {
                id = ids.Count;
                ids.Add(mesh.Vertices[i], id);
            }

            corner[i] = id;
        }

        var positions = new Vector3[ids.Count];
        foreach (var (p, id) in ids)
        {
            positions[id] = p;
        }

        var sets = new DisjointSets(ids.Count);
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            sets.Join(corner[t[i]], corner[t[i + 1]]);
            sets.Join(corner[t[i]], corner[t[i + 2]]);
        }

        // Number the pieces, then each corner within its piece: a corner belongs to one piece only.
        var pieceOf = new int[ids.Count];
        var local = new int[ids.Count];
        var cornerCounts = new List<int>();
        var rootPiece = new Dictionary<int, int>();
        for (var c = 0; c < ids.Count; c++)
        {
            var root = sets.Find(c);
            if (!rootPiece.TryGetValue(root, out var piece))
            {
                piece = cornerCounts.Count;
                rootPiece.Add(root, piece);
                cornerCounts.Add(0);
            }

            pieceOf[c] = piece;
            local[c] = cornerCounts[piece]++;
        }

        var corners = cornerCounts.Select(n => new Vector3[n]).ToArray();
        for (var c = 0; c < ids.Count; c++)
        {
            corners[pieceOf[c]][local[c]] = positions[c];
        }

        var indexCounts = new int[corners.Length];
        for (var i = 0; i < t.Length; i += 3)
        {
            indexCounts[pieceOf[corner[t[i]]]] += 3;
        }

        var triangles = indexCounts.Select(n => new int[n]).ToArray();
        var filled = new int[corners.Length];
        foreach (var index in t)
        {
            var c = corner[index];
            triangles[pieceOf[c]][filled[pieceOf[c]]++] = local[c];
        }

        var parts = new Part[corners.Length];
        for (var p = 0; p < parts.Length; p++)
        {
            parts[p] = new Part(corners[p], triangles[p], IsConvexOutward(corners[p], triangles[p]));
        }

        return parts;
    }

    // Every corner on or behind the plane of every face, taking the face's winding as its outside.
    private static bool IsConvexOutward(Vector3[] corners, int[] triangles)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in corners)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var size = MathF.Max(Vector3.Distance(min, max), 1e-3f);
        var tolerance = 1e-4f * size;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = corners[triangles[i]];
            var n = Vector3.Cross(corners[triangles[i + 1]] - a, corners[triangles[i + 2]] - a);
            var length = n.Length();
            if (length < 1e-6f * size * size)
            {
                continue; // a sliver (a sphere's pole) has no plane worth the name
            }

            n /= length;
            foreach (var p in corners)
            {
                if (Vector3.Dot(n, p - a) > tolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private sealed class DisjointSets(int count)
    {
        private readonly int[] _parent = Enumerable.Range(0, count).ToArray();

        public int Find(int i)
        {
            while (_parent[i] != i)
            {
                _parent[i] = _parent[_parent[i]];
                i = _parent[i];
            }

            return i;
        }

        public void Join(int a, int b) => _parent[Find(a)] = Find(b);
    }
}
