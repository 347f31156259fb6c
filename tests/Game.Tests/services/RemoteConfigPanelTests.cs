/*
 * Reads the GUI commands the panel draws to check its layout, its labels and its answer to input.
 * Where the full panel is needed, a test steps until the start-up fetch has logged its last line
 * and then steps again, because the commands describe a drawn frame and a change to the panel
 * shows in them only after another one. Clicks and keys go in through the game's runner and are
 * judged by the log or by the quit request.
 */
using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.Input;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Game.Tests.Services;

public sealed class RemoteConfigPanelTests
{
    private static readonly string[] Buttons = ["Display Current Data", "Display All Keys", "Fetch Remote Data"];

    /// <summary>
    /// Width, height, then the button half and the log half. The tall screen is split top and
    /// bottom (1920 / 2 = 960); the square 800 x 800 is split left and right like the wide one.
    /// </summary>
    public static TheoryData<int, int, Rect, Rect> Screens => new()
    {
        { 1080, 1920, new Rect(0f, 0f, 1080f, 960f), new Rect(0f, 960f, 1080f, 960f) },
        { 1920, 1080, new Rect(0f, 0f, 960f, 1080f), new Rect(960f, 0f, 960f, 1080f) },
        { 800, 800, new Rect(0f, 0f, 400f, 800f), new Rect(400f, 0f, 400f, 800f) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Panel_OnEachScreenShape_PutsTheButtonsAndTheLogInTheirHalves(int width, int height, Rect buttons, Rect log)
    {
        using var rig = new RemoteConfigPanelRig();
        rig.Game.World.Screen.Resize(width, height);
        rig.StepUntilLast("ShowGameAds: False");
        // Draws the log with its last line in it, so that the label can equal LogText below.
        rig.Game.Step();

        var texts = rig.Commands.Where(c => c.Kind == GuiCommandKind.Text).ToList();
        Assert.Equal(Buttons, texts.Where(c => Buttons.Contains(c.Text)).Select(c => c.Text));
        Assert.All(texts.Where(c => Buttons.Contains(c.Text)), c => Assert.Equal(buttons, c.Clip));
        var logLabel = Assert.Single(texts, c => c.Text == rig.Panel.LogText);
        Assert.Equal(log, logLabel.Clip);
        // The first box filled in the button half must start at that half's own corner, with no
        // margin.
        var first = rig.Commands.First(c => c.Kind == GuiCommandKind.FillRect && c.Clip == buttons);
        Assert.Equal((buttons.X, buttons.Y), (first.Rect.X, first.Rect.Y));
    }

    [Fact]
    public void Panel_BeforeTheCheckEndsAndAfterItFails_ShowsOnlyTheDependencyLabels()
    {
        using var rig = new RemoteConfigPanelRig(client: RemoteConfigPanelRig.MissingEmbeddedFile);

        rig.Game.Step();
        Assert.Equal(
            ["One or more Firebase dependencies are not present.", "Current dependency status: " + DependencyStatus.Unavailable],
            Texts(rig));
        // Pins the enum's number as well as its name.
        Assert.Equal(7, (int)rig.Panel.DependencyState);

        rig.StepUntil(() => rig.Panel.DependencyState != DependencyStatus.Unavailable);
        rig.Game.Step();
        Assert.Equal(
            ["One or more Firebase dependencies are not present.", "Current dependency status: " + DependencyStatus.EmbeddedSourceMissing],
            Texts(rig));
    }

    [Fact]
    public void Buttons_WhenUIIsDisabled_AreNotDrawnWhileTheLogStays()
    {
        using var rig = new RemoteConfigPanelRig();
        rig.StepUntilLast("ShowGameAds: False");

        rig.Panel.DisableUI();
        rig.Game.Step();
        Assert.DoesNotContain(Texts(rig), Buttons.Contains);
        Assert.Contains(rig.Panel.LogText, Texts(rig));

        rig.Panel.EnableUI();
        rig.Game.Step();
        Assert.Equal(Buttons, Texts(rig).Where(Buttons.Contains));
    }

    [Fact]
    public void DisplayCurrentData_WhenClicked_LogsTheData()
    {
        using var rig = new RemoteConfigPanelRig();
        rig.StepUntilLast("ShowGameAds: False");
        rig.Game.Step();
        // The button half starts at 0, 0 and its first filled box belongs to the top button,
        // Display Current Data; the click lands 5 units in from that box's corner.
        var button = rig.Commands.First(c => c.Kind == GuiCommandKind.FillRect && c.Clip is { X: 0f, Y: 0f });
        var before = rig.Lines.Length;

        rig.Game.Runner.Keys.ClickAt(new System.Numerics.Vector2(button.Rect.X + 5f, button.Rect.Y + 5f));
        rig.Game.Step(2);

        // The old line count is also the index of the first new line; the display adds a heading
        // and six values, seven in all.
        Assert.Equal("Current Data:", rig.Lines[before]);
        Assert.Equal(before + 7, rig.Lines.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackKey_WhateverThePanelShows_QuitsTheApplication(bool failedCheck)
    {
        using var rig = new RemoteConfigPanelRig(client: failedCheck ? RemoteConfigPanelRig.MissingEmbeddedFile : null);
        rig.Game.Step(3);
        // Checked first, so that the quit seen below comes from the key and not from start-up.
        Assert.False(rig.Game.World.Application.QuitRequested);

        rig.Game.Runner.Keys.Tap(InputState.BackKey);
        rig.Game.Step();

        Assert.True(rig.Game.World.Application.QuitRequested);
    }

    private static List<string?> Texts(RemoteConfigPanelRig rig) =>
        rig.Commands.Where(c => c.Kind == GuiCommandKind.Text).Select(c => c.Text).ToList();
}
