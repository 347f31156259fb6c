/*
 * Drives the main menu's quit question with real key taps and clicks, then reads the entrance
 * amount and the box's alpha and scale to follow the easing. Each test builds its own world with
 * MainMenu, finds the still hidden dialog with QuitQuestion and shows it with Escape. The number
 * of frames stepped decides what a check sees: two catch the easing under way, thirty see it
 * finished.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Kit.Menus.Panels;

/// <summary>Dialog boxes that ease in when shown: they settle at full size, take clicks while easing, and are gone at once when closed.</summary>
public sealed class PanelEntranceTests
{
    [Fact]
    public void QuitQuestion_WhenShown_EasesInAndSettlesOpaqueAtFullSize()
    {
        using var game = MainMenu();
        var (dialog, box, entrance) = QuitQuestion(game);

        Escape(game);

        Assert.True(dialog.IsActiveSelf);
        var early = (entrance.Amount, box.Alpha, box.Transform.LocalScale.X);
        Assert.True(early.Amount is > 0f and < 1f, $"amount {early.Amount}");
        Assert.True(early.Alpha < 1f && early.X < 1f, $"alpha {early.Alpha}, scale {early.X}");

        game.Step(30);

        Assert.True(entrance.Settled);
        Assert.Equal((1f, 1f), (box.Alpha, box.Transform.LocalScale.X));
    }

    [Fact]
    public void QuitQuestion_ClickedWhileEasingIn_ClosesAtOnceAndEasesInAgainWhenReshown()
    {
        using var game = MainMenu();
        var (dialog, box, entrance) = QuitQuestion(game);
        Escape(game);
        var stay = dialog.FindComponentsBelow<Button>().Single(b => b.SceneObject.Name == "Stay");

        game.Runner.Keys.ClickAt(stay.GetComponent<UiRect>()!.ScreenRect.Center);
        game.Step(2);

        Assert.False(dialog.IsActiveSelf); // Hidden whole, not left fading.
        // The click came mid-ease, yet the hidden box must be back at full alpha and scale, not
        // stuck at the values it had.
        Assert.Equal((1f, 1f), (box.Alpha, box.Transform.LocalScale.X));
        Assert.False(game.World.Application.QuitRequested);

        Escape(game);
        Assert.True(dialog.IsActiveSelf);
        // Below one again, so showing the dialog restarts the easing instead of keeping the
        // finished state.
        Assert.True(entrance.Amount < 1f);
    }

    [Fact]
    public void Entrance_WhileTheGameIsPaused_StillRuns()
    {
        using var game = MainMenu();
        var (_, _, entrance) = QuitQuestion(game);
        // Stopped before the dialog is shown, so the whole easing has to run without game time.
        game.World.Clock.Speed = 0f;

        Escape(game);
        game.Step(30);

        Assert.True(entrance.Settled);
    }

    private static (SceneObject Dialog, Panel Box, PanelEntrance Entrance) QuitQuestion(GameWorld game)
    {
        // The dialog is inactive until Escape, hence includeInactive. The entrance sits on the
        // box, whose parent is the dialog; Single throws unless exactly one matches.
        var entrance = game.World.FindAll<PanelEntrance>(includeInactive: true).Single(e => e.SceneObject.Transform.Parent!.SceneObject.Name == "Quit dialog");
        return (entrance.SceneObject.Transform.Parent!.SceneObject, entrance.GetComponent<Panel>()!, entrance);
    }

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
        game.Runner.Keys.MousePosition = new Vector2(5f, 700f);
        game.Step(2);
        return game;
    }
}
