/*
 * Checks the life of a house banner: requested, shown, moved, hidden and kept across scene
 * changes. Each test makes its own BannerWorld, whose provider supplies the content and whose
 * memory log records complaints. Request loads and places a banner but leaves it hidden, Show
 * makes it visible and answers whether it could, and Hide takes it off while it stays loaded.
 * Units are told apart by their string, so a repeated request acts on the same placement.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Packages.Banners;

namespace CashRoute.Packages.Tests.Banners;

public class HouseBannerTests
{
    /// <summary>
    /// Position, width, height, then the expected left and top edge on the 1280×720 screen. Far
    /// edges subtract the size, as in 1280 - 300 = 980 and 720 - 250 = 470; centred axes halve what
    /// is left, as in (1280 - 250) / 2 = 515 and (720 - 50) / 2 = 335.
    /// </summary>
    public static TheoryData<BannerPosition, int, int, float, float> Corners => new()
    {
        { BannerPosition.TopRight, 300, 45, 980f, 0f },
        { BannerPosition.TopLeft, 300, 45, 0f, 0f },
        { BannerPosition.BottomLeft, 300, 250, 0f, 470f },
        { BannerPosition.BottomRight, 300, 250, 980f, 470f },
        { BannerPosition.Top, 250, 50, 515f, 0f },
        { BannerPosition.Bottom, 250, 50, 515f, 670f },
        { BannerPosition.Left, 80, 50, 0f, 335f },
        { BannerPosition.Right, 80, 50, 1200f, 335f },
        { BannerPosition.Center, 250, 210, 515f, 255f },
    };

    [Fact]
    public void Show_WhenNeverRequested_AnswersNotLoadedAndDrawsNothing()
    {
        using var w = new BannerWorld();

        var shown = w.Banners.Show("unit/a");
        // Hiding an unknown unit must pass quietly and, like Show, must not create a placement;
        // Find returning null below confirms both.
        w.Banners.Hide("unit/a");
        w.Step();

        Assert.False(shown);
        Assert.Null(w.Banners.Find("unit/a"));
        Assert.Empty(w.BannerCanvases);
        Assert.Contains(w.LogLines.Lines, l => l.Message.Contains("'unit/a' is not loaded", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Corners))]
    public void RequestThenShow_WhenPlaced_DrawsPanelAtThatCornerAndSize(BannerPosition position, int width, int height, float x, float y)
    {
        using var w = new BannerWorld();

        var banner = w.Banners.Request("unit/a", new BannerSize(width, height), position);
        var shown = w.Banners.Show("unit/a");
        w.Step();

        Assert.True(shown);
        Assert.True(banner.IsShown);
        Assert.True(banner.Panel!.SceneObject.IsActiveInScene);
        Assert.Equal(new Rect(x, y, width, height), banner.Panel.ScreenRect);
        Assert.Equal("Title unit/a", banner.Content!.Title);
    }

    [Fact]
    public void RequestThenShow_WhenScreenIsTwiceTheReference_ScalesTheBannerWithIt()
    {
        using var w = new BannerWorld();
        // Resized before the request, to twice the reference on both axes. The 300×250 banner
        // becomes 600×500, so its corner lies at 2560 - 600 = 1960 and 1440 - 500 = 940.
        w.World.Screen.Resize(2560, 1440);

        var banner = w.Banners.Request("unit/a", new BannerSize(300, 250), BannerPosition.BottomRight);
        w.Banners.Show("unit/a");

        Assert.Equal(new Rect(1960f, 940f, 600f, 500f), banner.Panel!.ScreenRect);
    }

    [Fact]
    public void Request_WhenNotShownYet_IsLoadedButHidden()
    {
        using var w = new BannerWorld();

        var banner = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);

        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsShown);
        // The panel already exists after a request; it is only inactive, which lets Show work
        // without building one.
        Assert.False(banner.Panel!.SceneObject.IsActiveInScene);
    }

    [Fact]
    public void Hide_WhenShown_TakesItOffTheScreenAndShowPutsItBack()
    {
        using var w = new BannerWorld();
        var banner = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);
        w.Banners.Show("unit/a");

        w.Banners.Hide("unit/a");
        // Read between Hide and the second Show, because the state is gone afterwards. It is true
        // if the banner is still visible in either sense, so the test expects false.
        var hidden = banner.IsShown || banner.Panel!.SceneObject.IsActiveInScene;
        w.Banners.Show("unit/a");

        Assert.False(hidden);
        Assert.True(banner.IsLoaded);
        Assert.True(banner.IsShown);
    }

    [Fact]
    public void Request_WhenShownAndAskedElsewhere_MovesItAndKeepsItShown()
    {
        using var w = new BannerWorld();
        var banner = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);
        w.Banners.Show("unit/a");

        // The result is ignored on purpose: the checks use the banner from the first request, so
        // the second must change that same object and keep it shown, not add another placement.
        w.Banners.Request("unit/a", new BannerSize(300, 250), BannerPosition.BottomLeft);

        Assert.True(banner.IsShown);
        Assert.Equal(new Rect(0f, 470f, 300f, 250f), banner.Panel!.ScreenRect);
        Assert.Single(w.Banners.Placements);
    }

    [Fact]
    public void Request_WhenTheGameHasNoContentForTheUnit_StaysNotLoaded()
    {
        using var w = new BannerWorld();
        // Replaces the fixture's provider with two ways to fail: null for unit/a and an exception
        // for any other unit.
        w.Banners.ContentProvider = unit => unit == "unit/a" ? null : throw new InvalidOperationException("broken");

        var none = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);
        // The provider's exception must not escape from Request; it ends in the log, and the
        // banner just stays not loaded.
        var broken = w.Banners.Request("unit/b", new BannerSize(300, 45), BannerPosition.TopRight);

        Assert.False(none.IsLoaded);
        Assert.False(broken.IsLoaded);
        Assert.False(w.Banners.Show("unit/a"));
        Assert.False(w.Banners.Show("unit/b"));
        Assert.Contains(w.LogLines.Lines, l => l.Message.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Show_WhenContentChangedSinceTheRequest_ShowsTheNewContent()
    {
        using var w = new BannerWorld();
        // The provider's lambda captures this variable, not its value, so assigning a new title
        // below changes what the next call to it returns.
        var title = "Level 2 is locked";
        w.Banners.ContentProvider = _ => new BannerContent(title, "detail");
        var banner = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);

        title = "Level 3 is locked";
        w.Banners.Show("unit/a");

        Assert.Equal("Level 3 is locked", banner.Content!.Title);
        Assert.Contains(banner.Panel!.SceneObject.FindComponentsBelow<Text>(), t => t.Content == "Level 3 is locked");
        // Checking for the old title as well catches a panel that adds the new text beside the old
        // instead of replacing it.
        Assert.DoesNotContain(banner.Panel.SceneObject.FindComponentsBelow<Text>(), t => t.Content == "Level 2 is locked");
    }

    [Fact]
    public void Show_WhenASceneLoadsWhileShown_StaysShownOnTheOneKeptCanvas()
    {
        using var w = new BannerWorld();
        // Two empty scenes, so whatever survives the switch between them is kept by the banners
        // and not by scene content.
        var menu = w.World.Scenes.Register("menu", _ => { });
        var showroom = w.World.Scenes.Register("showroom", _ => { });
        w.World.OpenSceneNow(menu);
        var banner = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);
        w.Banners.Show("unit/a");

        w.World.OpenSceneNow(showroom);
        // A second unit, requested after the switch, must join the existing canvas; one canvas for
        // each scene or unit would break the Single check below.
        w.Banners.Request("unit/b", new BannerSize(300, 250), BannerPosition.BottomLeft);
        w.Step();

        Assert.True(banner.IsShown);
        Assert.True(banner.Panel!.SceneObject.IsActiveInScene);
        Assert.Single(w.BannerCanvases);
    }
}
