/*
 * Opens the level screen twice in one world with another scene in between, and compares the
 * backdrop and the rating stars of both visits. Whatever the scene between leaves behind in the
 * world shows up as a difference.
 */
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.LevelSelection;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Scenes.Showroom;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.LevelSelection;

/// <summary>The level screen looks the same however the player comes to it.</summary>
public sealed class LevelScreenLookTests
{
    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData(ShowroomScene.Name)]
    [InlineData(GameplayScene.Name)]
    public void LevelScreen_WhenVisitedAgainAfterAnotherScene_LooksAsOnTheFirstVisit(string between)
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", 3));
        GameScenes.Register(game.World.Scenes);
        var first = Visit(game, LevelSelectionScene.Name);

        Visit(game, between);
        var second = Visit(game, LevelSelectionScene.Name);

        // Pins the first visit to a known colour; otherwise two visits that were wrong in the same
        // way would pass.
        Assert.Equal(MenuStyle.Background, first.Backdrop);
        Assert.Equal(first.Backdrop, second.Backdrop);
        Assert.Equal(first.Stars, second.Stars);
    }

    private static (Color Backdrop, string[] Stars) Visit(GameWorld game, string scene)
    {
        game.World.Scenes.Open(scene);
        game.Step(3);
        var backdrop = Atmosphere.Of(game.World).Backdrop(Camera.Primary(game.World));
        // Each star becomes one string of name, sprite, colour and fill, so a failure names the
        // star that changed. The arrays are compared in order, so a missing or moved star fails
        // too.
        var stars = game.World.FindAll<Game.UI.RatingsStars>()
            .SelectMany(row => row.SceneObject.FindComponentsBelow<Picture>())
            .Select(star => $"{star.SceneObject.Name} {star.Sprite?.Name} {star.Color} {star.FillFraction}")
            .ToArray();
        return (backdrop, stars);
    }
}
