using CashRoute.Engine;
using CashRoute.Packages.Banners;

namespace CashRoute.Game.Services;

/// <summary>
/// Shows an extra-big banner while its panel is up, or with <see cref="ShowExtraBigBanner"/> false keeps it off
/// while the panel is up; closing the panel undoes that. While enabled it follows the banners' hide-all and
/// show-all notifications.
/// </summary>
public abstract class ExtraBigBannerEnableAndDisable : Component
{
    public bool ShowExtraBigBanner;

    /// <summary>The unit of the placement this component drives.</summary>
    protected abstract string UnitId { get; }

    /// <summary>Where that placement sits.</summary>
    protected abstract BannerPosition Position { get; }

    /// <summary>Shows the banner, whatever <see cref="ShowExtraBigBanner"/> says.</summary>
    public void ShowAd() => HouseBanners.Of(World).Show(UnitId);

    /// <summary>Hides the banner.</summary>
    public void HideAd() => HouseBanners.Of(World).Hide(UnitId);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var banners = HouseBanners.Of(World);
        banners.HideAll += HideAd;
        banners.ShowAll += ShowAd;
        if (ShowExtraBigBanner)
        {
            RequestAndShow();
        }
        else
        {
            HideAd();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (ShowExtraBigBanner)
        {
            HideAd();
        }
        else
        {
            RequestAndShow();
        }

        var banners = HouseBanners.Of(World);
        banners.HideAll -= HideAd;
        banners.ShowAll -= ShowAd;
    }

    private void RequestAndShow()
    {
        HouseBanners.Of(World).Request(UnitId, MediationSettings.ExtraBigBannerSize, Position);
        ShowAd();
    }
}
