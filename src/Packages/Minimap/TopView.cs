using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Minimap;

/// <summary>
/// A picture of the ground seen from straight above, made once from the scene's static geometry: one colour
/// per cell of a grid laid over an area of the world's X–Z plane.
/// </summary>
public sealed partial class TopView
{
    private readonly uint[] _pixels;

    // Cells are kept in 8 × 8 tiles: the radar walks the map at an angle, and a tile keeps its neighbours close in memory.
    private const int TileShift = 3;
    private const int TileMask = (1 << TileShift) - 1;

    private TopView(Rect area, float pixelsPerMetre, int width, int height, uint[] rows, uint background)
    {
        Area = area;
        PixelsPerMetre = pixelsPerMetre;
        Width = width;
        Height = height;
        BackgroundPacked = background;
        TilesX = (width + TileMask) >> TileShift;
        var tilesZ = (height + TileMask) >> TileShift;
        _pixels = new uint[TilesX * tilesZ << (2 * TileShift)];
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                _pixels[Index(x, z, TilesX)] = rows[(z * width) + x];
            }
        }
    }

    /// <summary>The area covered: X and Y are the world's smallest X and Z, then its size along X and Z, metres.</summary>
    public Rect Area { get; }

    /// <summary>Grid cells per metre.</summary>
    public float PixelsPerMetre { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Height { get; }

    /// <summary>The colour of the ground outside the area.</summary>
    public Color Background => Rgba.Unpack(BackgroundPacked);

    internal uint BackgroundPacked { get; }

    internal ReadOnlySpan<uint> Pixels => _pixels;

    /// <summary>Tiles along X.</summary>
    internal int TilesX { get; }

    /// <summary>Where cell (x, z) is kept in a view <paramref name="tilesX"/> tiles wide.</summary>
    internal static int Index(int x, int z, int tilesX) =>
        ((((z >> TileShift) * tilesX) + (x >> TileShift)) << (2 * TileShift)) | ((z & TileMask) << TileShift) | (x & TileMask);

    /// <summary>The colour seen from above at a world point (its height is ignored); the background outside the area.</summary>
    public Color Sample(Vector3 world)
    {
        var x = (int)MathF.Floor((world.X - Area.X) * PixelsPerMetre);
        var z = (int)MathF.Floor((world.Z - Area.Y) * PixelsPerMetre);
        return (uint)x < (uint)Width && (uint)z < (uint)Height ? Rgba.Unpack(_pixels[Index(x, z, TilesX)]) : Background;
    }
}
