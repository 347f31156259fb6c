namespace CashRoute.Engine.Rendering;

/// <summary>A drawn component that is in its world's <see cref="RenderRegistry"/> while enabled and active.</summary>
public abstract class RegisteredComponent<TSelf> : Component
    where TSelf : RegisteredComponent<TSelf>
{
    /// <inheritdoc />
    protected internal override void OnEnabled() => RenderRegistry.Of(World).Add((TSelf)this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => RenderRegistry.Of(World).Remove((TSelf)this);
}
