/*
 * Checks the signals that hide and show all banners at once, and the clicks on a banner. Each
 * BannerWorld has its own HouseBanners with HideAll and ShowAll events, while the static BannerAds
 * works on whichever world is current. The tests collect what the handlers hear, or read IsShown
 * and the list of clicks that the world's content provider fills.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Packages.Banners;

namespace CashRoute.Packages.Tests.Banners;

public class BannerNotificationTests
{
    [Fact]
    public void HideAllAndShowAll_WhenRaisedInOneWorld_ReachOnlyThatWorldsHandlers()
    {
        using var a = new BannerWorld();
        using var b = new BannerWorld();
        var heard = new List<string>();
        a.Banners.HideAll += () => heard.Add("a hide");
        a.Banners.ShowAll += () => heard.Add("a show");
        b.Banners.HideAll += () => heard.Add("b hide");
        b.Banners.ShowAll += () => heard.Add("b show");

        // Both worlds have handlers but only b is signalled, so an entry from a would mean that
        // worlds share their events.
        b.Banners.HideAllAds();
        b.Banners.ShowAllAds();

        Assert.Equal(["b hide", "b show"], heard);
    }

    [Fact]
    public void StaticNotifications_WhenAnotherWorldBecomesCurrent_KeepToTheWorldTheyWereJoinedIn()
    {
        using var a = new BannerWorld();
        var heard = new List<string>();
        Action hide = () => heard.Add("a hide");
        // Joining through the static event ties the handler to the world that is current now,
        // which is a.
        BannerAds.OnHideAllAds += hide;

        using var b = new BannerWorld(); // Current is b from here on.
        BannerAds.OnHideAllAds += () => heard.Add("b hide");
        BannerAds.HideAllAds();
        a.Step(); // Current is a again.
        BannerAds.HideAllAds();
        // Removed while a is current, the world it was joined in, so the last call adds no third
        // entry.
        BannerAds.OnHideAllAds -= hide;
        BannerAds.HideAllAds();

        Assert.Equal(["b hide", "a hide"], heard);
    }

    [Fact]
    public void HideAllAds_WhenBannersAreShown_HidesThemAndShowAllBringsBackOnlyThose()
    {
        using var w = new BannerWorld();
        var shown = w.Banners.Request("unit/shown", new BannerSize(300, 45), BannerPosition.TopRight);
        w.Banners.Show("unit/shown");
        // Requested but not shown, so ShowAllAds must leave it alone: it brings back only what
        // HideAllAds took down.
        var hidden = w.Banners.Request("unit/hidden", new BannerSize(300, 250), BannerPosition.BottomLeft);

        w.Banners.HideAllAds();
        var afterHide = (shown.IsShown, hidden.IsShown);
        w.Banners.ShowAllAds();

        Assert.Equal((false, false), afterHide);
        Assert.True(shown.IsShown);
        Assert.False(hidden.IsShown);
    }

    [Fact]
    public void ShowAllAds_WhenABannerWasHiddenOnPurposeAfterHideAll_LeavesItHidden()
    {
        using var w = new BannerWorld();
        var banner = w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);
        w.Banners.Show("unit/a");

        w.Banners.HideAllAds();
        // The banner is already off the screen, yet this call matters: it cancels the return that
        // ShowAllAds would give it.
        w.Banners.Hide("unit/a");
        w.Banners.ShowAllAds();

        Assert.False(banner.IsShown);
    }

    [Fact]
    public void HideAllAds_WhenAHandlerThrows_StillRunsTheOthersAndLogs()
    {
        using var w = new BannerWorld();
        var ran = 0;
        // The failing handler joins first, so a plain event call would stop before the counter. A
        // count of 1 shows that the failure is caught for each handler.
        w.Banners.HideAll += () => throw new InvalidOperationException("handler broke");
        w.Banners.HideAll += () => ran++;

        w.Banners.HideAllAds();

        Assert.Equal(1, ran);
        Assert.Contains(w.LogLines.Lines, l => l.Message.Contains("handler broke", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Click_WhenOnTheBanner_RunsItsContentActionOnlyWhileShown(bool show, int expected)
    {
        using var w = new BannerWorld();
        var banner = w.Banners.Request("unit/a", new BannerSize(300, 250), BannerPosition.BottomRight);
        if (show)
        {
            w.Banners.Show("unit/a");
        }

        w.Step();
        // At the bottom right of 1280 by 720 the banner covers x 980 to 1280 and y 470 to 720, so
        // this point is its centre.
        w.Click(new Vector2(1130f, 595f));
        w.Step();

        Assert.Equal(expected, w.Clicks.Count);
        Assert.True(banner.IsLoaded);
    }

    [Fact]
    public void Click_WhenBesideTheBanner_RunsNothing()
    {
        using var w = new BannerWorld();
        w.Banners.Request("unit/a", new BannerSize(300, 45), BannerPosition.TopRight);
        w.Banners.Show("unit/a");

        w.Step();
        // The banner covers x 980 to 1280 and y 0 to 45. The first click is 10 pixels to its left,
        // the second 5 below it.
        w.Click(new Vector2(970f, 20f));
        w.Click(new Vector2(1100f, 50f));

        Assert.Empty(w.Clicks);
    }
}
