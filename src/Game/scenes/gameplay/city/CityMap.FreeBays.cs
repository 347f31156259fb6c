namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>The bays the levels park in: the city leaves them empty (and keeps parked cars out of them).</summary>
public static partial class CityMap
{
    /// <summary>Level 5's two bays, facing each other across the market lot's aisle.</summary>
    public static (ParkingLot Lot, int Bay)[] MarketPair => [(MarketLot, 4), (MarketLot, 17)];

    /// <summary>Level 7's three tight bays in the west lot.</summary>
    public static (ParkingLot Lot, int Bay)[] WestTight => [(WestLot, 3), (WestLot, 7), (WestLot, 17)];

    /// <summary>Level 10's four bays, one in each car park.</summary>
    public static (ParkingLot Lot, int Bay)[] AcrossTown => [(NorthEastLot, 6), (MarketLot, 10), (SouthWestLot, 2), (WestLot, 10)];

    /// <summary>Whether a level may park in bay <paramref name="bay"/> of <paramref name="lot"/>.</summary>
    public static bool IsKeptFree(ParkingLot lot, int bay)
    {
        foreach (var set in (ReadOnlySpan<(ParkingLot Lot, int Bay)[]>)[MarketPair, WestTight, AcrossTown])
        {
            foreach (var (l, b) in set)
            {
                if (ReferenceEquals(l, lot) && b == bay)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
