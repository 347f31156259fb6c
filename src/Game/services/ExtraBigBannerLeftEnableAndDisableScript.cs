using CashRoute.Packages.Banners;

namespace CashRoute.Game.Services;

/// <summary>Drives the extra-big left banner, at the bottom left of the screen, with its panel.</summary>
public sealed class ExtraBigBannerLeftEnableAndDisableScript : ExtraBigBannerEnableAndDisable
{
    /// <inheritdoc />
    protected override string UnitId => MediationSettings.ExtraBigbannerLeftAdUnitId;

    /// <inheritdoc />
    protected override BannerPosition Position => MediationSettings.ExtraBannerPositionLeft;
}
