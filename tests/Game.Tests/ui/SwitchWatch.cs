using CashRoute.Engine;

namespace CashRoute.Game.Tests.UI;

/// <summary>Writes "on NAME" and "off NAME" as its object is switched on and off.</summary>
public sealed class SwitchWatch : Component
{
    public List<string> Switched { get; set; } = [];

    protected override void OnEnabled() => Switched.Add($"on {Name}");

    protected override void OnDisabled() => Switched.Add($"off {Name}");
}
