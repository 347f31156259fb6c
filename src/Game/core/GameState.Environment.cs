using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Core;

public sealed partial class GameState
{
    /// <summary>This world's <c>Environment.CurrentEnvironment</c>: the lighting state last applied, kept across scene loads.</summary>
    public Environment.EnvironmentStates CurrentEnvironment { get; set; } = Environment.EnvironmentStates.sunnyFoggy;

    /// <summary>The lighting state changed; what <c>Environment.EnvoirnmentStateChangeEvent</c> subscribes to in this world.</summary>
    public event Action<Environment.EnvironmentStates>? EnvironmentStateChanged;

    internal void RaiseEnvironmentStateChanged(Environment.EnvironmentStates state) => EnvironmentStateChanged?.Invoke(state);
}
