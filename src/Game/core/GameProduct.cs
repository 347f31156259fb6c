using CashRoute.Engine.Platform;

namespace CashRoute.Game.Core;

/// <summary>The game as the player's machine knows it, handed to the engine for the window, the notices and the profile.</summary>
public static class GameProduct
{
    /// <summary>
    /// CashRoute: the window's title, the profile folder's name, CASHROUTE_DATA_DIR, cashroute.log and cashroute.lock.
    /// Saved profiles and players' set-ups rely on these names.
    /// </summary>
    public static readonly Product Product = new("CashRoute");
}
