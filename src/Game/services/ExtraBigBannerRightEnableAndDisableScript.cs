using CashRoute.Packages.Banners;

namespace CashRoute.Game.Services;

/// <summary>Drives the extra-big right banner, at the bottom right of the screen, with its panel.</summary>
public sealed class ExtraBigBannerRightEnableAndDisableScript : ExtraBigBannerEnableAndDisable
{
    /// <inheritdoc />
    protected override string UnitId => MediationSettings.ExtraBigbannerRightAdUnitId;

    /// <inheritdoc />
    protected override BannerPosition Position => MediationSettings.ExtraBannerPositionright;
}
