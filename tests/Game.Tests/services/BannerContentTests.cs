/*
 * Checks what the game's house banners say and where a click on them leads. Most tests seed a
 * profile in a GameWorld, install HouseBannerContent, then request and show a unit through
 * HouseBanners, and read the banner's content. Others call HouseBannerContent.For directly, with
 * no banner on screen. Stored progress, distance and vehicle prices decide the words, so each
 * expected text follows from the seeded keys.
 */
using System.Numerics;
using CashRoute.Game.Scenes;
using CashRoute.Game.Services;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.Banners;

namespace CashRoute.Game.Tests.Services;

public class BannerContentTests
{
    /// <summary>
    /// Each row is a unit, the scene its click must load and the start of its title. The test
    /// unlocks 3 levels, so the level banner names level 4. The showroom title is matched only up
    /// to the vehicle's name.
    /// </summary>
    public static TheoryData<string, int, string> Placements => new()
    {
        { MediationSettings.bigBannerAdUnitId, SceneIndex.LevelSelection, "Level 4 is locked" },
        { MediationSettings.ExtraBigbannerLeftAdUnitId, SceneIndex.MainMenu, "Night mode" },
        { MediationSettings.ExtraBigbannerRightAdUnitId, SceneIndex.Showroom, "Showroom: " },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Click_WhenOverAPausedScreen_LoadsTheScreenOfWhatTheBannerShowsAtFullSpeed(string unit, int scene, string title)
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", 3));
        var loaded = new List<int>();
        // These scenes only record the index they are built with. Their order matters, because the
        // expected values are SceneIndex constants.
        foreach (var name in new[] { "menu", "showroom", "levels", "drive" })
        {
            game.AddScene(name, built => loaded.Add(built.Index));
        }

        game.World.OpenSceneNow(SceneIndex.Gameplay);
        // Opening the gameplay scene was recorded as well; clearing the list leaves only what the
        // click loads.
        loaded.Clear();
        HouseBannerContent.Install(game.World);
        var banners = HouseBanners.Of(game.World);
        var banner = banners.Request(unit, new BannerSize(300, 250), BannerPosition.Center);
        banners.Show(unit);
        // Speed 0 is the pause. The click has to work while the clock stands still, and must set
        // the speed back to 1 or the loaded scene would start frozen.
        game.World.Clock.Speed = 0f;

        // The banner is requested at the centre, so this point has to fall inside its 300 by 250
        // box.
        game.Runner.Keys.ClickAt(new Vector2(640f, 360f));
        game.Step(3);

        Assert.StartsWith(title, banner.Content!.Title, StringComparison.Ordinal);
        Assert.Equal([scene], loaded);
        Assert.Equal(1f, game.World.Clock.Speed);
    }

    [Fact]
    public void TopRight_WhenALevelIsUnlockedWhileItIsUp_ShowsTheNewNextLevelWhenShownAgain()
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", 1));
        HouseBannerContent.Install(game.World);
        var banners = HouseBanners.Of(game.World);
        var banner = banners.Request(MediationSettings.bigBannerAdUnitId, MediationSettings.bannerSize, MediationSettings.bannerPositionTopRight);
        var before = banner.Content!.Title;

        // The level changes after the banner got its content, and only the later Show brings the
        // new title. The old title was kept as a string because Content is read afresh below.
        Z.GameManager.Instance!.UnlockedLevel = 2;
        banners.Show(MediationSettings.bigBannerAdUnitId);

        Assert.Equal("Level 2 is locked", before);
        Assert.Equal("Level 3 is locked", banner.Content!.Title);
    }

    [Fact]
    public void Showroom_WhenOnlyOneVehicleIsStillToBuy_AdvertisesThatOneEveryTime()
    {
        using var game = new GameWorld(s =>
        {
            // A stored price of 0 means bought, so only vehicle 2, the pickup, is left. The title
            // is read once after Request and once after Show, so a choice that moves on to the
            // next vehicle each time would fail here.
            foreach (var id in new[] { 1, 3, 4, 5 })
            {
                s.SetInt($"key_item_{id}", 0);
            }
        });
        HouseBannerContent.Install(game.World);
        var banners = HouseBanners.Of(game.World);
        var unit = MediationSettings.ExtraBigbannerRightAdUnitId;

        var banner = banners.Request(unit, MediationSettings.ExtraBigBannerSize, MediationSettings.ExtraBannerPositionright);
        var first = banner.Content!.Title;
        banners.Show(unit);

        Assert.Equal("Showroom: Pickup truck", first);
        Assert.Equal("Showroom: Pickup truck", banner.Content!.Title);
    }

    [Theory]
    [InlineData("cashroute/rectangle")]
    [InlineData("cashroute/rewarded")]
    [InlineData("")]
    public void Request_WhenTheUnitHasNoHouseBanner_StaysNotLoaded(string unit)
    {
        using var game = new GameWorld();
        HouseBannerContent.Install(game.World);

        // Request still returns a banner for a unit without house content; the banner just never
        // counts as loaded.
        var banner = HouseBanners.Of(game.World).Request(unit, MediationSettings.bannerSize, BannerPosition.Center);

        Assert.False(banner.IsLoaded);
    }

    [Fact]
    public void UnitIds_AreFiveDistinctNamesWithTheRectangleServingTheInterstitials()
    {
        string[] units =
        [
            MediationSettings.bannerAdUnitId, MediationSettings.bigBannerAdUnitId, MediationSettings.rectangleAdUnitId,
            MediationSettings.interOnModeSelection, MediationSettings.interOnSelectionAdUnitId, MediationSettings.interOnGpEndAdUnitId,
            MediationSettings.rewardedAdUnitId, MediationSettings.ExtraBigbannerLeftAdUnitId, MediationSettings.ExtraBigbannerRightAdUnitId,
        ];

        // Nine settings hold five ids: the rectangle and its three interstitials count as one, and
        // the other five settings add only four more.
        Assert.Equal(5, units.Distinct().Count());
        Assert.All([MediationSettings.interOnModeSelection, MediationSettings.interOnSelectionAdUnitId, MediationSettings.interOnGpEndAdUnitId], u => Assert.Equal(MediationSettings.rectangleAdUnitId, u));
        Assert.Equal(string.Empty, MediationSettings.interOnPauseAdUnitId);
        Assert.Equal(new BannerSize(300, 45), MediationSettings.bannerSize);
        Assert.False(MediationSettings.userConsent);
    }

    // Each banner tells the truth about the profile it is shown to.
    public static TheoryData<string, float, int, string> Truths => new()
    {
        { MediationSettings.ExtraBigbannerLeftAdUnitId, 176f, 3, "opens once your longest drive reaches 1000 m (now 176 m)" },
        { MediationSettings.ExtraBigbannerLeftAdUnitId, 1000f, 3, "Press Play on the main menu to pick it" },
        { MediationSettings.bigBannerAdUnitId, 0f, 9, "Level 10 is locked" },
        { MediationSettings.bigBannerAdUnitId, 0f, 10, "Every level is open" },
        { MediationSettings.bigBannerAdUnitId, 0f, 11, "Every level is open" },
    };

    /// <summary>
    /// The rows sit on the limits. A longest drive of exactly 1000 m already opens the mode. With 9
    /// levels unlocked the next is level 10, while 10 and the out-of-range 11 both read as every
    /// level open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Truths))]
    public void Banner_SaysWhatIsTrueOfTheProfile(string unit, float longest, int unlocked, string words)
    {
        using var game = new GameWorld(s =>
        {
            s.SetFloat("key_maximumdistance", longest);
            s.SetInt("Key_unlockedLevels", unlocked);
        });

        var content = HouseBannerContent.For(game.World, unit, 0)!;

        Assert.Contains(words, content.Title + " " + content.Detail, StringComparison.Ordinal);
        // The opposite wording must be absent too: below 1000 m nothing may say to press Play, and
        // from 1000 m nothing may say the mode is still to open.
        Assert.DoesNotContain(longest < 1000f ? "Press Play" : "opens once", content.Detail, StringComparison.Ordinal);
    }

    [Fact]
    public void Showroom_WhenEveryVehicleIsBought_NamesOneAsTheirsNotFree()
    {
        using var game = new GameWorld(s =>
        {
            for (var id = 1; id <= 5; id++)
            {
                s.SetInt($"key_item_{id}", 0);
            }
        });

        var content = HouseBannerContent.For(game.World, MediationSettings.ExtraBigbannerRightAdUnitId, 1)!;

        // An owned vehicle has a stored price of 0, which must not be advertised as a price.
        Assert.Equal("Your city hatchback is waiting in the showroom.", content.Detail);
    }
}
