using CashRoute.Engine.Raylib.Window;
using CashRoute.Game.Core;

namespace CashRoute;

/// <summary>The game's window: 1280 × 720 to start (less on a smaller monitor), never smaller than 800 × 450.</summary>
internal static class GameWindow
{
    // Below this the smallest print of the menus and the display, scaled down with them, is no longer readable.
    public const int SmallestWidth = 800;
    public const int SmallestHeight = 450;

    /// <summary>The window's options before a run adds its own.</summary>
    public static DesktopOptions Options => new() { Title = GameProduct.Product.Name, MinimumWidth = SmallestWidth, MinimumHeight = SmallestHeight };
}
