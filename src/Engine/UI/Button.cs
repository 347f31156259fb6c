namespace CashRoute.Engine.UI;

/// <summary>A push button: runs <see cref="Clicked"/> when clicked, or pressed with Enter, Space or the pad's South button while focused.</summary>
public sealed class Button : Control
{
    /// <summary>Handlers run on each click.</summary>
    public UiEvent Clicked { get; } = new();

    internal override void PointerClick() => Submit();

    internal override void Submit() => Clicked.Raise(World.Log);
}
