using CashRoute.Engine;

namespace CashRoute.Game.Services;

/// <summary>Placed on panels that leave the extra-big left banner as it is: its disable step does nothing.</summary>
public sealed class ExtraBigBannerLeftDisableScript : Component
{
    /// <inheritdoc />
    protected override void OnDisabled()
    {
    }
}
