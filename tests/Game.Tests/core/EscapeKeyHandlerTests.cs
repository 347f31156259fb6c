/*
 * Taps Escape once and checks which objects the handler shows and hides, including one that is on
 * both lists.
 */
using CashRoute.Engine.Input;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class EscapeKeyHandlerTests : IDisposable
{
    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BackKey_WhenPressed_ShowsFirstThenHides_SoAnObjectOnBothListsEndsHidden()
    {
        var menu = _game.Object("Menu", active: false);
        var quitDialog = _game.Object("Quit dialog", active: false);
        var hud = _game.Object("Hud");
        var handler = _game.Object("Back").AddComponent<EscapeKeyHandler>();
        handler._ObjectsToEnable = [menu, quitDialog];
        // The quit dialog is on both lists to expose the order: shown first and hidden second, it
        // ends inactive, while the reverse order would leave it active.
        handler._ObjectsToDisable = [hud, quitDialog];
        _game.Step();

        Assert.True(hud.IsActiveSelf);
        Assert.False(menu.IsActiveSelf);

        _game.Runner.Keys.Tap(Key.Escape);
        _game.Step();

        Assert.True(menu.IsActiveSelf);
        Assert.False(hud.IsActiveSelf);
        Assert.False(quitDialog.IsActiveSelf);
    }
}
