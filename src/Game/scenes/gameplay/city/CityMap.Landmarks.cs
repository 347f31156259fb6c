using System.Numerics;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>The places on the map the levels are built round.</summary>
public static partial class CityMap
{
    /// <summary>A bay's width; bays are <see cref="BayDepth"/> deep.</summary>
    public const float BayWidth = 3.2f;

    public const float BayDepth = 6f;

    private const float Half = BlockSize / 2f;
    private const float DrivewayDepth = PavementWidth;

    /// <summary>The bank's block.</summary>
    public static readonly Vector3 Bank = BlockCentre(2, 1);

    /// <summary>The bank building on its block: its centre on the ground and its size (width, height, depth).</summary>
    public static readonly (Vector3 Centre, Vector3 Size) BankBuilding = (Bank + new Vector3(0f, 0f, -4f), new Vector3(36f, 14f, 32f));

    /// <summary>The middle of the vault door at the foot of the bank's south face, which faces the forecourt (+Z).</summary>
    public static readonly Vector3 VaultDoor = Bank + new Vector3(0f, 0f, 12f);

    /// <summary>The area in front of the vault door the guard walks into: its centre on the ground and its size.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) VaultArea = (VaultDoor + new Vector3(0f, 0f, 1.5f), new Vector3(3f, 2f, 3f));

    /// <summary>Where a van stops on the bank's forecourt.</summary>
    public static readonly Pose BankStop = new(Bank + new Vector3(0f, 0f, 21f), 0f);

    /// <summary>Where the guard steps out at the bank, facing the vault.</summary>
    public static readonly Pose BankSecuritySpot = new(Bank + new Vector3(-4f, 0f, 17f), 0f);

    /// <summary>The depot's block.</summary>
    public static readonly Vector3 Depot = BlockCentre(1, 2);

    /// <summary>The depot's garage: its centre on the ground and its size.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) DepotGarage = (Depot + new Vector3(-11f, 0f, -6f), new Vector3(22f, 8f, 28f));

    /// <summary>Where a van stands in the depot's yard, facing the gate onto the road to the east.</summary>
    public static readonly Pose DepotVanStart = new(Depot + new Vector3(16f, 0f, 0f), -90f);

    /// <summary>The guard's door out of the garage into the yard.</summary>
    public static readonly Pose DepotGuardDoor = new(Depot + new Vector3(3f, 0f, -8f), -90f);

    /// <summary>The paved yard's block.</summary>
    public static readonly Vector3 Yard = BlockCentre(1, 1);

    /// <summary>The marked area in the yard blocks are pushed into: its centre on the ground and its size.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) IceArea = (Yard + new Vector3(-14f, 0f, 0f), new Vector3(10f, 3f, 10f));

    /// <summary>The bay in the yard that opens once the area has its blocks.</summary>
    public static readonly Pose YardBay = new(Yard + new Vector3(-14f, 0f, 16f), 180f);

    /// <summary>The car parks.</summary>
    public static readonly ParkingLot WestLot = AlongX("West lot", BlockCentre(0, 0));

    public static readonly ParkingLot MarketLot = AlongZ("Market lot", BlockCentre(2, 2), fromNorth: true);

    public static readonly ParkingLot NorthEastLot = AlongZ("North-east lot", BlockCentre(3, 0), fromNorth: false);

    public static readonly ParkingLot SouthWestLot = AlongZ("South-west lot", BlockCentre(0, 3), fromNorth: true);

    public static readonly IReadOnlyList<ParkingLot> Lots = [WestLot, MarketLot, NorthEastLot, SouthWestLot];

    /// <summary>Every gap in a pavement: into the bank's forecourt, the depot's yard, the paved yard and each car park.</summary>
    public static readonly IReadOnlyList<Driveway> Driveways =
    [
        new(Bank + new Vector3(0f, 0f, Half - (DrivewayDepth / 2f)), new Vector2(24f, DrivewayDepth)),
        new(Depot + new Vector3(Half - (DrivewayDepth / 2f), 0f, 0f), new Vector2(DrivewayDepth, 12f)),
        new(Yard + new Vector3(Half - (DrivewayDepth / 2f), 0f, 0f), new Vector2(DrivewayDepth, 12f)),
        new(BlockCentre(0, 0) + new Vector3(Half - (DrivewayDepth / 2f), 0f, -13f), new Vector2(DrivewayDepth, 10f)),
        new(BlockCentre(2, 2) + new Vector3(0f, 0f, -Half + (DrivewayDepth / 2f)), new Vector2(10f, DrivewayDepth)),
        new(BlockCentre(3, 0) + new Vector3(0f, 0f, Half - (DrivewayDepth / 2f)), new Vector2(10f, DrivewayDepth)),
        new(BlockCentre(0, 3) + new Vector3(0f, 0f, -Half + (DrivewayDepth / 2f)), new Vector2(10f, DrivewayDepth)),
    ];

    /// <summary>A lot entered from the east, its aisle along X, a row of twelve bays either side nosing away from it.</summary>
    private static ParkingLot AlongX(string name, Vector3 centre)
    {
        var aisle = centre.Z - 13f;
        var bays = new List<Pose>();
        for (var k = 0; k < 12; k++)
        {
            bays.Add(new Pose(new Vector3(centre.X - 20f + (k * BayWidth), 0f, aisle - 8f), 0f));
        }

        for (var k = 0; k < 12; k++)
        {
            bays.Add(new Pose(new Vector3(centre.X - 20f + (k * BayWidth), 0f, aisle + 8f), 180f));
        }

        return new ParkingLot(name, new Pose(new Vector3(centre.X + Half + 2f, 0f, aisle), 90f), new Pose(new Vector3(centre.X - 22f, 0f, aisle), 90f), bays);
    }

    /// <summary>A lot entered from the north or the south, its aisle along Z, a row of thirteen bays either side nosing away from it.</summary>
    private static ParkingLot AlongZ(string name, Vector3 centre, bool fromNorth)
    {
        var way = fromNorth ? 1f : -1f;
        var heading = fromNorth ? 180f : 0f;
        var bays = new List<Pose>();
        for (var k = 0; k < 13; k++)
        {
            bays.Add(new Pose(new Vector3(centre.X - 8f, 0f, centre.Z - (way * 20f) + (way * k * BayWidth)), 90f));
        }

        for (var k = 0; k < 13; k++)
        {
            bays.Add(new Pose(new Vector3(centre.X + 8f, 0f, centre.Z - (way * 20f) + (way * k * BayWidth)), -90f));
        }

        var gate = new Pose(new Vector3(centre.X, 0f, centre.Z - (way * (Half + 2f))), heading);
        var end = new Pose(new Vector3(centre.X, 0f, centre.Z + (way * 24f)), heading);
        return new ParkingLot(name, gate, end, bays);
    }
}
