using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Packages.Minimap;

public sealed partial class TopView
{
    /// <summary>The most cells a baked view has along either side; a larger area gets fewer cells per metre.</summary>
    public const int MaxSide = 2048;

    // The fine samples drawn at most (8 bytes each while baking, about 20 MB): a large view gets fewer per cell
    // rather than a burst of memory a whole city's bake would otherwise take.
    private const long MaxSamples = 2560L * 1024;

    // A cell next to one this much higher is shaded: walls and buildings get a crisp dark edge.
    private const float EdgeStep = 0.3f;

    /// <summary>
    /// Draws the renderers from above with their materials' colours, the highest surface winning in every cell.
    /// Each cell is the average of <paramref name="supersample"/>² samples, so thin painted lines stay visible.
    /// </summary>
    /// <param name="renderers">What to draw.</param>
    /// <param name="area">The part of the X–Z plane to cover; null covers everything drawn.</param>
    /// <param name="pixelsPerMetre">Cells per metre (fewer when the area would be wider than <see cref="MaxSide"/>).</param>
    /// <param name="background">The colour where nothing is drawn.</param>
    /// <param name="supersample">Samples per cell along each side, 1–4.</param>
    public static TopView Bake(IReadOnlyList<DrawnMesh> renderers, Rect? area, float pixelsPerMetre, Color background, int supersample = 3)
    {
        var region = area ?? BoundsOf(renderers);
        if (!(region.Width > 0f) || !(region.Height > 0f))
        {
            region = new Rect(-1f, -1f, 2f, 2f);
        }

        var ppm = Math.Clamp(pixelsPerMetre, 0.01f, 1000f);
        ppm = MathF.Min(ppm, MaxSide / MathF.Max(region.Width, region.Height));
        var width = Math.Max(1, (int)MathF.Ceiling(region.Width * ppm));
        var height = Math.Max(1, (int)MathF.Ceiling(region.Height * ppm));
        var ss = Math.Clamp(supersample, 1, 4);
        while (ss > 1 && (long)width * height * ss * ss > MaxSamples)
        {
            ss--;
        }

        var fine = new SampleGrid(width * ss, height * ss, Rgba.Pack(background));
        var scale = ppm * ss;
        foreach (var renderer in renderers)
        {
            fine.Draw(renderer, region, scale);
        }

        fine.ShadeEdges();
        return new TopView(region, ppm, width, height, fine.Reduce(ss, width, height), Rgba.Pack(background));
    }

    /// <summary>The X–Z rectangle round every vertex of the renderers.</summary>
    private static Rect BoundsOf(IReadOnlyList<DrawnMesh> renderers)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in renderers)
        {
            var matrix = renderer.Transform.LocalToWorldMatrix;
            foreach (var v in renderer.Mesh.Vertices)
            {
                var w = Vector3.Transform(v, matrix);
                min = Vector2.Min(min, new Vector2(w.X, w.Z));
                max = Vector2.Max(max, new Vector2(w.X, w.Z));
            }
        }

        return min.X > max.X ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The fine grid the renderers are drawn into: a colour and a surface height per sample.</summary>
    private sealed class SampleGrid
    {
        private readonly int _width;
        private readonly int _height;
        private readonly uint[] _colors;
        private readonly float[] _heights;

        public SampleGrid(int width, int height, uint background)
        {
            _width = width;
            _height = height;
            _colors = new uint[width * height];
            _heights = new float[width * height];
            Array.Fill(_colors, background);
            Array.Fill(_heights, float.NegativeInfinity);
        }

        public void Draw(DrawnMesh renderer, Rect region, float scale)
        {
            var mesh = renderer.Mesh;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var color = Rgba.Pack(renderer.Material.Color.WithAlpha(1f));
            var points = new Vector3[mesh.Vertices.Length];
            for (var i = 0; i < points.Length; i++)
            {
                var w = Vector3.Transform(mesh.Vertices[i], matrix);
                points[i] = new Vector3((w.X - region.X) * scale, w.Y, (w.Z - region.Y) * scale);
            }

            var tris = mesh.Triangles;
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                Triangle(points[tris[t]], points[tris[t + 1]], points[tris[t + 2]], color);
            }
        }

        /// <summary>Darkens samples that lie next to a clearly higher surface.</summary>
        public void ShadeEdges()
        {
            var shaded = new bool[_colors.Length];
            for (var y = 1; y < _height - 1; y++)
            {
                for (var x = 1; x < _width - 1; x++)
                {
                    var i = (y * _width) + x;
                    if (float.IsNegativeInfinity(_heights[i]))
                    {
                        continue;
                    }

                    var h = _heights[i] + EdgeStep;
                    shaded[i] = _heights[i - 1] > h || _heights[i + 1] > h || _heights[i - _width] > h || _heights[i + _width] > h;
                }
            }

            for (var i = 0; i < _colors.Length; i++)
            {
                if (shaded[i])
                {
                    _colors[i] = Rgba.Scale(_colors[i], 110);
                }
            }
        }

        /// <summary>Averages each block of ss × ss samples into one cell.</summary>
        public uint[] Reduce(int ss, int width, int height)
        {
            var result = new uint[width * height];
            var n = (uint)(ss * ss);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    uint r = 0, g = 0, b = 0;
                    for (var sy = 0; sy < ss; sy++)
                    {
                        var row = (((y * ss) + sy) * _width) + (x * ss);
                        for (var sx = 0; sx < ss; sx++)
                        {
                            var p = _colors[row + sx];
                            r += p & 0xFF;
                            g += (p >> 8) & 0xFF;
                            b += (p >> 16) & 0xFF;
                        }
                    }

                    result[(y * width) + x] = Rgba.Pack(r / n, g / n, b / n, 255);
                }
            }

            return result;
        }

        /// <summary>Fills a triangle seen from above (X right, Z down the grid), keeping the highest surface per sample.</summary>
        private void Triangle(Vector3 a, Vector3 b, Vector3 c, uint color)
        {
            var area = Edge(a, b, c.X, c.Z);
            if (MathF.Abs(area) < 1e-6f)
            {
                return; // A wall seen edge-on: its top face covers it.
            }

            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var x1 = Math.Min(_width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Z, MathF.Min(b.Z, c.Z))));
            var y1 = Math.Min(_height - 1, (int)MathF.Ceiling(MathF.Max(a.Z, MathF.Max(b.Z, c.Z))));
            var inv = 1f / area;
            for (var y = y0; y <= y1; y++)
            {
                var py = y + 0.5f;
                for (var x = x0; x <= x1; x++)
                {
                    var px = x + 0.5f;
                    var wa = Edge(b, c, px, py) * inv;
                    var wb = Edge(c, a, px, py) * inv;
                    var wc = 1f - wa - wb;
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }

                    var h = (wa * a.Y) + (wb * b.Y) + (wc * c.Y);
                    var i = (y * _width) + x;
                    if (h > _heights[i])
                    {
                        _heights[i] = h;
                        _colors[i] = color;
                    }
                }
            }
        }

        private static float Edge(Vector3 p, Vector3 q, float x, float z) => ((q.X - p.X) * (z - p.Z)) - ((q.Z - p.Z) * (x - p.X));
    }
}
