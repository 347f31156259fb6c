using System.Numerics;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's plan, shared by the city builder, the levels and the autopilot: a square grid of two-lane
/// roads round four by four blocks, and the landmarks the levels use. Metres; north is −Z, east is +X;
/// traffic keeps to the right.
/// </summary>
public static partial class CityMap
{
    /// <summary>From one road's centre line to the next.</summary>
    public const float RoadPitch = 72f;

    /// <summary>Kerb to kerb.</summary>
    public const float RoadWidth = 12f;

    /// <summary>From a road's centre line to the middle of either lane.</summary>
    public const float LaneOffset = 3f;

    /// <summary>The raised pavement round each block, inside the block's kerb line.</summary>
    public const float PavementWidth = 3f;

    public const float KerbHeight = 0.15f;

    /// <summary>Blocks along each side of the city.</summary>
    public const int BlocksPerSide = 4;

    /// <summary>Roads along each axis: one each side of every block.</summary>
    public const int RoadsPerAxis = BlocksPerSide + 1;

    /// <summary>The outermost road centre lines stand this far from the middle.</summary>
    public const float Extent = RoadPitch * BlocksPerSide / 2f;

    /// <summary>A block from kerb to kerb.</summary>
    public const float BlockSize = RoadPitch - RoadWidth;

    /// <summary>The wall round the city stands this far out from the middle, past the outer pavement.</summary>
    public const float BoundaryWall = Extent + (RoadWidth / 2f) + PavementWidth + 3f;

    /// <summary>The open ground, as far as the eye needs.</summary>
    public const float GroundHalf = 260f;

    /// <summary>What stands on each block, by column (west to east) then row (north to south).</summary>
    private static readonly BlockUse[,] Uses =
    {
        { BlockUse.Lot, BlockUse.Buildings, BlockUse.Buildings, BlockUse.Lot },
        { BlockUse.Buildings, BlockUse.Yard, BlockUse.Depot, BlockUse.Park },
        { BlockUse.Park, BlockUse.Bank, BlockUse.Lot, BlockUse.Buildings },
        { BlockUse.Lot, BlockUse.Buildings, BlockUse.Buildings, BlockUse.Buildings },
    };

    /// <summary>The centre line of road <paramref name="k"/> (0 to 4) along either axis.</summary>
    public static float RoadLine(int k) => -Extent + (k * RoadPitch);

    /// <summary>The centre of block (<paramref name="column"/>, <paramref name="row"/>), each 0 to 3, on the ground.</summary>
    public static Vector3 BlockCentre(int column, int row) =>
        new(-Extent + (RoadPitch / 2f) + (column * RoadPitch), 0f, -Extent + (RoadPitch / 2f) + (row * RoadPitch));

    /// <summary>What stands on block (<paramref name="column"/>, <paramref name="row"/>).</summary>
    public static BlockUse UseOf(int column, int row) => Uses[column, row];

    /// <summary>The middle of the right-hand lane for a driver heading along <paramref name="heading"/> on the road through <paramref name="onRoad"/>.</summary>
    public static Vector3 KeepRight(Vector3 onRoad, Vector3 heading)
    {
        var right = Vector3.Normalize(new Vector3(-heading.Z, 0f, heading.X));
        return onRoad + (right * LaneOffset);
    }
}
