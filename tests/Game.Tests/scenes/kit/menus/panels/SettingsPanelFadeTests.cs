/*
 * Opens the settings panel by clicking the menu's button, closes it by code or with Escape, and
 * samples it during and after the fade. Two states are kept apart: IsOpen and the controls' use
 * end as soon as the panel is closed, while its scene object stays active until the fade is over.
 * Step counts place each check, a frame or two for mid-fade and thirty or more for the end.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Kit.Menus.Panels;

/// <summary>The settings panel fades in and out: closed, it is deaf at once and hidden once faded; reopened mid-fade, it stays.</summary>
public sealed class SettingsPanelFadeTests
{
    [Fact]
    public void Close_FadesOutDeafAtOnceThenHidesTheWholePanel()
    {
        using var game = MainMenu();
        var panel = Open(game);
        // Finishes the fade-in first, so a partial amount seen later can only come from the
        // fade-out.
        game.Step(30);
        Assert.Equal(1f, panel.Fade.OpenAmount);

        panel.Close();
        game.Step();

        Assert.False(panel.IsOpen);
        Assert.True(panel.SceneObject.IsActiveSelf); // Still fading out...
        Assert.False(panel.Back.IsUsable);     // ...but no longer taking input.
        Assert.True(panel.Fade.OpenAmount is > 0f and < 1f);

        game.Step(30);

        Assert.False(panel.SceneObject.IsActiveSelf);
        Assert.Same(ButtonNamed(game, "Settings"), UiInput.For(game.World).Focused);
    }

    [Fact]
    public void Open_WhileFadingOut_StaysOpen()
    {
        using var game = MainMenu();
        var panel = Open(game);
        game.Step(30);
        panel.Close();
        // Short enough to leave the fade-out running; once it had ended, Open would meet a hidden
        // panel and test something else.
        game.Step(2);

        panel.Open();
        // Longer than a whole fade takes, so a hide left over from the interrupted close would
        // show up here.
        game.Step(40);

        Assert.True(panel.IsOpen);
        Assert.True(panel.SceneObject.IsActiveSelf);
        Assert.Equal(1f, panel.Fade.OpenAmount);
        Assert.True(panel.Back.IsUsable);
    }

    [Fact]
    public void Escape_WhileSettingsFadeOut_ReachesTheMenuUnderThem()
    {
        using var game = MainMenu();
        var panel = Open(game);
        game.Step(30);
        Escape(game);
        // Guards the premise: if the panel were already hidden, the second Escape would prove
        // nothing.
        Assert.True(panel.SceneObject.IsActiveSelf);

        Escape(game); // The fading panel does not swallow this one: the menu asks whether to quit.

        Assert.Contains(game.World.FindAll<Button>(), b => b.SceneObject.Name == "Stay");
    }

    private static SettingsPanel Open(GameWorld game)
    {
        var settings = ButtonNamed(game, "Settings");
        game.Runner.Keys.ClickAt(settings.GetComponent<UiRect>()!.ScreenRect.Center);
        game.Step(3);
        var panel = game.World.FindFirst<SettingsPanel>()!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    /// <summary>
    /// Matches the scene object's name, not the drawn text, and throws unless exactly one button
    /// has it.
    /// </summary>
    private static Button ButtonNamed(GameWorld game, string caption) => game.World.FindAll<Button>().Single(b => b.SceneObject.Name == caption);

    private static void Escape(GameWorld game)
    {
        game.Runner.Keys.Tap(Key.Escape);
        game.Step(2);
    }

    private static GameWorld MainMenu()
    {
        var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(MainMenuScene.Name));
        game.Step(2);
        return game;
    }
}
