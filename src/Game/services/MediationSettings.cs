using CashRoute.Packages.Banners;

namespace CashRoute.Game.Services;

/// <summary>
/// Where and how big each banner placement is, and which house-banner unit serves it. The unit names are our
/// own: the house banners answer to them, and nothing here reaches outside the game.
/// </summary>
public static class MediationSettings
{
    /// <summary>The house banners' application name.</summary>
    public static readonly string applicationId = "cashroute~house-banners";

    public static readonly BannerPosition bannerPosition = BannerPosition.TopRight;

    public static readonly BannerPosition bannerPositionTopRight = BannerPosition.TopRight;

    public static readonly BannerSize bannerSize = new(300, 45);

    public static readonly BannerPosition BigbannerPosition = BannerPosition.BottomLeft;

    public static readonly BannerSize bigBannerSize = new(80, 50);

    /// <summary>The plain banner shares the top-right strip's unit: both sit top right at the same size.</summary>
    public static readonly string bannerAdUnitId = "cashroute/top-right";

    /// <summary>The top-right banner's unit.</summary>
    public static readonly string bigBannerAdUnitId = "cashroute/top-right";

    /// <summary>The rectangle unit; the three interstitial slots below use it too.</summary>
    public static readonly string rectangleAdUnitId = "cashroute/rectangle";

    public static readonly string interOnModeSelection = rectangleAdUnitId;

    public static readonly string interOnSelectionAdUnitId = rectangleAdUnitId;

    public static readonly string interOnGpEndAdUnitId = rectangleAdUnitId;

    /// <summary>Pausing shows no interstitial.</summary>
    public static readonly string interOnPauseAdUnitId = "";

    public static readonly string rewardedAdUnitId = "cashroute/rewarded";

    /// <summary>The extra-big left banner's unit.</summary>
    public static readonly string ExtraBigbannerLeftAdUnitId = "cashroute/extra-big-left";

    /// <summary>The extra-big right banner's unit.</summary>
    public static readonly string ExtraBigbannerRightAdUnitId = "cashroute/extra-big-right";

    public static readonly BannerPosition ExtraBannerPositionLeft = BannerPosition.BottomLeft;

    public static readonly BannerPosition ExtraBannerPositionright = BannerPosition.BottomRight;

    public static readonly BannerSize ExtraBigBannerSize = new(300, 250);

    public static readonly BannerSize ExtraBigBannerSizeSmall = new(250, 210);

    public static readonly BannerSize BannerGamePlay = new(250, 50);

    /// <summary>House banners track nobody, so there is no consent to hold.</summary>
    public static readonly bool userConsent = false;
}
