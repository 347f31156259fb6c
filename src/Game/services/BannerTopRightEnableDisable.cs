using CashRoute.Engine;
using CashRoute.Packages.Banners;

namespace CashRoute.Game.Services;

/// <summary>
/// Shows the top-right banner while its panel is up, or with <see cref="ShowBanner"/> false keeps it off
/// while the panel is up; closing the panel undoes that.
/// </summary>
public sealed class BannerTopRightEnableDisable : Component
{
    public bool ShowBanner;

    /// <summary>Bound in the scenes; the top-right banner does not follow hide-all and show-all.</summary>
    public void ShowAd()
    {
    }

    /// <summary>Bound in the scenes; the top-right banner does not follow hide-all and show-all.</summary>
    public void HideAd()
    {
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (ShowBanner)
        {
            RequestAndShow();
        }
        else
        {
            HouseBanners.Of(World).Hide(MediationSettings.bigBannerAdUnitId);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (ShowBanner)
        {
            HouseBanners.Of(World).Hide(MediationSettings.bigBannerAdUnitId);
        }
        else
        {
            RequestAndShow();
        }
    }

    private void RequestAndShow()
    {
        var banners = HouseBanners.Of(World);
        banners.Request(MediationSettings.bigBannerAdUnitId, MediationSettings.bannerSize, MediationSettings.bannerPositionTopRight);
        banners.Show(MediationSettings.bigBannerAdUnitId);
    }
}
