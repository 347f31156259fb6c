/*
 * Checks how MenuLook and MenuStyle dress buttons and panels. One test moves and presses a
 * simulated mouse over a real button and records the tint of each state; others test the palette's
 * colour rules directly, or dress a small canvas and inspect it. The last builds each menu screen
 * through the scene list and looks for undressed buttons. Where a scene is built by hand, dressing
 * comes after its controls are made, because it works on what already stands below the canvas.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.LevelSelection;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Scenes.Showroom;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Kit.Menus;

/// <summary>The dressed buttons and boxes: the palette's tint for each state under real pointer input, and every menu screen dressed.</summary>
public sealed class MenuLookTests
{
    public static TheoryData<string> Screens => [MainMenuScene.Name, ShowroomScene.Name, LevelSelectionScene.Name];

    [Fact]
    public void Button_UnderThePointerPressedAndDisabled_TakesTheTintOfEachState()
    {
        using var game = new GameWorld();
        Button button = null!;
        game.OpenScene("one button", scene =>
        {
            var canvas = UiFactory.Canvas(scene.World);
            button = UiFactory.Button(canvas, "Go", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 56f));
            UiFactory.Button(canvas, "Elsewhere", new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(100f, 40f));
            MenuLook.Dress(canvas.SceneObject);
        });
        var image = (Picture)button.Face!;
        var colours = MenuStyle.ButtonColors(MenuStyle.Widget);
        // The pointer starts away from the centred button so that the first sample is the idle
        // state. The steps also come before ScreenRect is read for the hover.
        game.Runner.Keys.MousePosition = new Vector2(900f, 700f);
        game.Step(2);

        // State and tint are sampled together after each change, so the single comparison at the
        // end checks both the pairs and their order.
        var seen = new List<(ControlState, Color)> { (button.ShownState, image.Tint) };
        game.Runner.Keys.MousePosition = button.GetComponent<UiRect>()!.ScreenRect.Center;
        game.Step();
        seen.Add((button.ShownState, image.Tint));
        game.Runner.Keys.PressMouse(MouseButton.Left);
        game.Step();
        seen.Add((button.ShownState, image.Tint));
        // Release and move happen before the same step, so the button is no longer held or hovered
        // when it is disabled, and the last sample shows the disabled state alone.
        game.Runner.Keys.ReleaseMouse(MouseButton.Left);
        game.Runner.Keys.MousePosition = new Vector2(900f, 700f);
        game.Step();
        button.Usable = false;
        game.Step();
        seen.Add((button.ShownState, image.Tint));

        Assert.Equal(
            [
                (ControlState.Idle, colours.Idle),
                (ControlState.Hovered, colours.Hovered),
                (ControlState.Pressed, colours.Pressed),
                (ControlState.Disabled, colours.Disabled),
            ],
            seen);
        Assert.Equal(Color.White, image.Color); // The tint alone gives the face its colour.
    }

    [Theory]
    [InlineData(0.2f, 0.27f, 0.4f)]
    [InlineData(0.98f, 0.76f, 0.18f)]
    [InlineData(0.2f, 0.68f, 0.36f)]
    public void ButtonColors_OfAFace_AreLighterUnderThePointerDarkerWhenPressedAndFadedWhenDisabled(float r, float g, float b)
    {
        var face = new Color(r, g, b);
        var colours = MenuStyle.ButtonColors(face);

        Assert.Equal(face, colours.Idle);
        // Focus has to lie between idle and hover in lightness. For the first row the face
        // measures about 0.263, so the pressed colour must come out below about 0.211.
        Assert.True(Light(colours.Hovered) > Light(colours.Focused) && Light(colours.Focused) > Light(face));
        Assert.True(Light(colours.Pressed) < Light(face) * 0.8f);
        Assert.True(colours.Disabled.A < 0.7f);
    }

    [Theory]
    [InlineData(0.98f, 0.76f, 0.18f, true)]
    [InlineData(0.98f, 0.82f, 0.36f, true)]
    [InlineData(0.2f, 0.27f, 0.4f, false)]
    [InlineData(0.2f, 0.68f, 0.36f, false)]
    public void CaptionOn_AFace_IsInkOnLightFacesAndWhiteOnDarkOnes(float r, float g, float b, bool ink)
    {
        // Measured with Light, the two ink rows come to about 0.76 and 0.82 and the brighter white
        // row to about 0.50, so the rows leave open where between 0.50 and 0.76 the caption
        // changes over.
        Assert.Equal(ink ? MenuStyle.Ink : MenuStyle.Text, MenuStyle.CaptionOn(new Color(r, g, b)));
    }

    [Fact]
    public void Dress_AGoldButtonAndADim_KeepsTheGoldAndLeavesTheDimFlat()
    {
        using var game = new GameWorld();
        Button gold = null!;
        Panel dim = null!;
        game.OpenScene("dress", scene =>
        {
            var canvas = UiFactory.Canvas(scene.World);
            dim = MenuParts.Overlay(canvas, "Dim");
            gold = UiFactory.Button(dim, "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 64f));
            // The gold must be set before dressing, which takes the picture's colour over as the
            // button's idle tint.
            gold.GetComponent<Picture>()!.Color = UiFactory.AccentColor;
            MenuLook.Dress(canvas.SceneObject);
            // Dressing twice must change nothing more. The first pass leaves the picture itself
            // white, so a second pass that read its colour again would lose the gold.
            MenuLook.Dress(canvas.SceneObject);
        });

        Assert.Equal(MenuStyle.Accent, gold.Colors.Idle);
        Assert.Equal(MenuStyle.Ink, gold.SceneObject.FindComponentBelow<Text>()!.Color);
        Assert.Equal((260, 64), (gold.GetComponent<Picture>()!.Sprite!.Texture.Width, gold.GetComponent<Picture>()!.Sprite!.Texture.Height));
        // The full-screen dim is a panel as well, but it must get no box sprite and keep its plain
        // colour.
        Assert.Null(dim.Sprite);
        Assert.Equal(MenuStyle.Dim, dim.Color);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void MenuScreen_WhenBuilt_HasEveryButtonDressed(string screen)
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        // The scene is looked up by name, so the scenes must be registered first.
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(screen));
        game.Step(2);

        // The house banners keep the look of an advert, apart from the menus.
        var buttons = game.World.FindAll<Button>(includeInactive: true).Where(b => !b.SceneObject.Name.StartsWith("Banner", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a screen without buttons has to be caught here.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            Assert.True(((Picture)b.Face!).ShownSprite?.Name == "button face", b.SceneObject.Name + " is not dressed");
            Assert.NotEqual(StateColors.Default, b.Colors);
        });
    }

    /// <summary>
    /// Weighted lightness that counts green most and blue least. The weights add up to 1, so white
    /// gives 1 and a grey gives its own value; alpha is ignored.
    /// </summary>
    private static float Light(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
}
