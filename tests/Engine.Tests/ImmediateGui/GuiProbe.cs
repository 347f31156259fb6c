namespace CashRoute.Engine.Tests.ImmediateGui;

/// <summary>Runs test code from its GUI hook (and, to test misuse, from its update hook).</summary>
public sealed class GuiProbe : Component
{
    public Action? OnGui { get; set; }

    public Action? OnUpdate { get; set; }

    protected internal override void OnImmediateGui() => OnGui?.Invoke();

    protected internal override void OnFrame() => OnUpdate?.Invoke();
}
