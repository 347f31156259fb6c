/*
 * Checks the button that leads from the diagnostics scene back to the main menu: that it keeps
 * clear of the panel's own buttons in a wide and a tall window, and that a click on it opens the
 * scene at index 0 at normal speed. The panel is drawn through the immediate GUI and the button is
 * a UI widget, so their rectangles come from different places, the draw commands and UiRect.
 */
using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Diagnostics;
using CashRoute.Game.Services;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Diagnostics;

public sealed class DiagnosticsSceneTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void MainMenuButton_OnEitherScreenShape_StaysClearOfThePanelsButtons(int width, int height)
    {
        using var game = Loaded(width, height);
        var panel = game.World.FindFirst<RemoteConfig_FB_Script>()!;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Waits by the clock, not by a number of frames, until the panel's log names ShowGameAds.
        // After 20 seconds the loop just ends and the checks below decide.
        while (!panel.LogText.Contains("ShowGameAds", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            game.Step();
        }

        game.Step();

        Assert.NotNull(panel.fb_GUISkin);
        // Draw commands carry no button identity here, so buttons are told by their fill colour,
        // whichever of the three looks they have. The count below shows that the match found them.
        var panelButtons = GuiContext.For(game.World).Commands
            .Where(c => c.Kind == GuiCommandKind.FillRect && ButtonLooks(panel.fb_GUISkin).Contains(c.Color)).Select(c => c.Rect).ToList();
        Assert.Equal(3, panelButtons.Count);
        var back = MainMenuButton(game).GetComponent<UiRect>()!.ScreenRect;
        Assert.All(panelButtons, b => Assert.False(b.X < back.XMax && back.X < b.XMax && b.Y < back.YMax && back.Y < b.YMax, $"{b} overlaps {back}"));
    }

    [Fact]
    public void MainMenuButton_WhenClicked_LoadsTheFirstSceneAtNormalSpeed()
    {
        using var game = Loaded(1280, 720);
        game.Step();
        // Stopped first, so that a speed of 1 afterwards can only come from the click.
        game.World.Clock.Speed = 0f;

        game.Runner.Keys.ClickAt(MainMenuButton(game).GetComponent<UiRect>()!.ScreenRect.Center);
        game.Step(3);

        Assert.Equal((0, 1f), (game.World.Scenes.Current.Index, game.World.Clock.Speed));
    }

    private static Color[] ButtonLooks(GuiTheme skin) => [skin.Button.Background, skin.Button.HoverBackground, skin.Button.ActiveBackground];

    private static GameWorld Loaded(int width, int height)
    {
        var game = new GameWorld();
        game.World.Screen.Resize(width, height);
        // Registered before the diagnostics scene so that it takes index 0, the place the click
        // should lead to.
        game.AddScene("first", _ => { });
        game.OpenScene(DiagnosticsScene.Name, DiagnosticsScene.Build);
        return game;
    }

    private static Button MainMenuButton(GameWorld game) =>
        game.World.FindAll<Button>().Single(b => b.Name == DiagnosticsScene.MainMenuCaption);
}
