namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>What stands on a city block.</summary>
public enum BlockUse
{
    /// <summary>Buildings with windows and roofs, round a back yard.</summary>
    Buildings,

    /// <summary>Grass, paths and trees.</summary>
    Park,

    /// <summary>The bank with its forecourt and vault door.</summary>
    Bank,

    /// <summary>The depot where the vans start: a garage and its yard.</summary>
    Depot,

    /// <summary>A car park with painted bays between parked cars.</summary>
    Lot,

    /// <summary>A paved yard, open for pushing blocks about.</summary>
    Yard,
}
