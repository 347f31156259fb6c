using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Gives the keys and the pad a button to start from whenever its dialog shows.</summary>
public sealed class SelectWhenShown : Component
{
    public Control Target { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnEnabled() => Target.Focus();
}
