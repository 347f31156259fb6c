/*
 * Checks the components that show and hide banners as the panels carrying them open and close. A
 * test installs the content, creates an inactive panel, adds a component and sets its flag, then
 * activates the panel, which is when the component acts. The top-right component works by opening
 * and closing alone, while the extra big ones also listen to HideAll and ShowAll for as long as
 * they are enabled. Results are read from the HouseBanner objects, which change as panels do, so
 * states are saved before the next step.
 */
using CashRoute.Engine;
using CashRoute.Game.Services;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.Banners;

namespace CashRoute.Game.Tests.Services;

public class BannerPlacementTests
{
    /// <summary>
    /// Both sides are run with the flag on and off, since the left and right components are
    /// separate types that must behave alike.
    /// </summary>
    public static TheoryData<string, bool> ExtraBigSides => new()
    {
        { "left", true },
        { "left", false },
        { "right", true },
        { "right", false },
    };

    [Fact]
    public void TopRight_WhenPanelWithShowBannerOpensAndCloses_IsRequestedAndShownThenHidden()
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var panel = Panel(game, "Menu panel");
        panel.AddComponent<BannerTopRightEnableDisable>().ShowBanner = true;

        panel.Activate();
        var banner = TopRight(game);
        // Saved while the panel is open, because closing it changes this same banner.
        var whileOpen = (banner.IsLoaded, banner.IsShown);
        var rect = banner.Panel!.ScreenRect;
        panel.Deactivate();

        Assert.Equal((true, true), whileOpen);
        // The banner touches the top right corner: a 1280 wide screen less its 300 gives x = 980.
        Assert.Equal(new Rect(980f, 0f, 300f, 45f), rect);
        Assert.False(banner.IsShown);
    }

    [Fact]
    public void TopRight_WhenPanelWithoutShowBannerOpensOverAScreenShowingIt_IsHiddenWhileUpAndShownAgainAfter()
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var screen = Panel(game, "Main menu");
        screen.AddComponent<BannerTopRightEnableDisable>().ShowBanner = true;
        screen.Activate();
        var dialog = Panel(game, "Settings dialog");
        // ShowBanner is left unset here, which makes this component one that hides the banner
        // while its panel is up and brings it back on closing.
        dialog.AddComponent<BannerTopRightEnableDisable>();
        var banner = TopRight(game);

        dialog.Activate();
        var whileUp = banner.IsShown;
        banner.Destroy(); // Closing must request it afresh, not only show what was there.
        dialog.Deactivate();

        Assert.False(whileUp);
        Assert.True(banner.IsLoaded);
        Assert.True(banner.IsShown);
    }

    [Fact]
    public void TopRight_WhenHideAllAndShowAllAreRaised_IsNotSubscribed()
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var screen = Panel(game, "Main menu");
        var component = screen.AddComponent<BannerTopRightEnableDisable>();
        component.ShowBanner = true;
        screen.Activate();
        var banner = TopRight(game);
        banner.Hide();

        // The banner was hidden by hand while its panel stayed open, so it would be up again if
        // either this event or the ShowAd call below reached it.
        HouseBanners.Of(game.World).ShowAllAds();
        component.ShowAd();

        Assert.False(banner.IsShown);
    }

    [Theory]
    [MemberData(nameof(ExtraBigSides))]
    public void ExtraBig_WhenHideAllThenShowAllWhileEnabled_HidesThenShowsWhateverTheFlagSays(string side, bool flag)
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var banners = HouseBanners.Of(game.World);
        var banner = banners.Request(UnitOf(side), MediationSettings.ExtraBigBannerSize, PositionOf(side));
        // With the flag off, the component has to take this banner down when it starts. Had it
        // never been up, that case would pass without the component doing anything.
        banner.Show(); // The screen behind had it up.

        // Joined before the component, so its hide runs after this: only the component can end hidden.
        banners.HideAll += () => banner.Show();
        var panel = Panel(game, "Level screen");
        AddExtraBig(panel, side).ShowExtraBigBanner = flag;
        panel.Activate();
        var shownAtStart = banner.IsShown;
        banners.HideAllAds();
        var afterHide = banner.IsShown;
        // ShowAll brings the banner up even where the flag is false: the flag decides only what
        // happens when the panel opens or closes.
        banners.ShowAllAds();

        Assert.Equal(flag, shownAtStart);
        Assert.False(afterHide);
        Assert.True(banner.IsShown);
    }

    /// <summary>
    /// With the flag on, the banner is up while the panel is open and down afterwards. With it off
    /// the order is reversed, so closing the panel is what puts the banner up.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExtraBigSides))]
    public void ExtraBig_WhenPanelOpensAndCloses_AppliesTheFlagThenItsOpposite(string side, bool flag)
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var panel = Panel(game, "Level screen");
        AddExtraBig(panel, side).ShowExtraBigBanner = flag;

        panel.Activate();
        // With the flag off there may be no banner for the unit yet, and that counts as not shown.
        // After closing it must exist in both cases.
        var whileOpen = HouseBanners.Of(game.World).Find(UnitOf(side))?.IsShown ?? false;
        panel.Deactivate();
        var banner = HouseBanners.Of(game.World).Find(UnitOf(side));

        Assert.Equal(flag, whileOpen);
        Assert.NotNull(banner);
        Assert.Equal(!flag, banner.IsShown);
        // The banner sits in a bottom corner: 720 - 250 gives y = 470, and x is 0 on the left or
        // 1280 - 300 = 980 on the right.
        var expectedX = side == "left" ? 0f : 980f;
        Assert.Equal(new Rect(expectedX, 470f, 300f, 250f), banner.Panel!.ScreenRect);
    }

    [Theory]
    [InlineData("left")]
    [InlineData("right")]
    public void ExtraBig_WhenDisabled_NoLongerHearsShowAllOrHideAll(string side)
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var banners = HouseBanners.Of(game.World);
        var showOnHideAll = false;
        // Joined before the component, so if the component were still listening after its panel
        // closed, its hide would run last and the banner would end hidden.
        banners.HideAll += () =>
        {
            if (showOnHideAll)
            {
                banners.Show(UnitOf(side));
            }
        };
        var panel = Panel(game, "Level screen");
        AddExtraBig(panel, side).ShowExtraBigBanner = true;
        // Opened and closed twice, so that a subscription left over from either round would show
        // up in the checks below.
        panel.Activate();
        panel.Deactivate();
        panel.Activate();
        panel.Deactivate();
        var banner = banners.Find(UnitOf(side))!;

        banners.ShowAllAds();
        var afterShowAll = banner.IsShown;
        showOnHideAll = true;
        banners.HideAllAds();

        Assert.False(afterShowAll);
        Assert.True(banner.IsShown);
    }

    /// <summary>
    /// Despite its name, this component must not touch the banner when its panel opens or closes.
    /// The banner is put up directly beforehand, so any hiding would be noticed.
    /// </summary>
    [Fact]
    public void LeftDisableScript_WhenItsPanelCloses_LeavesTheExtraBigLeftBannerAsItWas()
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);
        var banners = HouseBanners.Of(game.World);
        var banner = banners.Request(MediationSettings.ExtraBigbannerLeftAdUnitId, MediationSettings.ExtraBigBannerSize, MediationSettings.ExtraBannerPositionLeft);
        banner.Show();
        var panel = Panel(game, "Pause");
        panel.AddComponent<ExtraBigBannerLeftDisableScript>();

        panel.Activate();
        panel.Deactivate();

        Assert.True(banner.IsShown);
    }

    /// <summary>
    /// Created inactive so that a test can add a component and set its flag before Activate enables
    /// it.
    /// </summary>
    private static SceneObject Panel(GameWorld game, string name) => game.Object(name, active: false);

    /// <summary>
    /// Find gives null until the unit has been requested, so call this only after a panel has
    /// opened that requests the banner.
    /// </summary>
    private static HouseBanner TopRight(GameWorld game) => HouseBanners.Of(game.World).Find(MediationSettings.bigBannerAdUnitId)!;

    /// <summary>
    /// Returns the shared base type, which lets a test set the flag without knowing the side. Here
    /// and in the two helpers below, any text other than "left" means right, and the three must
    /// agree or a test would watch the wrong banner.
    /// </summary>
    private static ExtraBigBannerEnableAndDisable AddExtraBig(SceneObject panel, string side) =>
        side == "left" ? panel.AddComponent<ExtraBigBannerLeftEnableAndDisableScript>() : panel.AddComponent<ExtraBigBannerRightEnableAndDisableScript>();

    private static string UnitOf(string side) =>
        side == "left" ? MediationSettings.ExtraBigbannerLeftAdUnitId : MediationSettings.ExtraBigbannerRightAdUnitId;

    private static BannerPosition PositionOf(string side) =>
        side == "left" ? MediationSettings.ExtraBannerPositionLeft : MediationSettings.ExtraBannerPositionright;
}
