namespace CashRoute.Engine.UI;

/// <summary>A push button: runs <see cref="OnClick"/> when clicked, or pressed with Enter, Space or the pad's South button while focused.</summary>
public sealed class Button : Selectable
{
    /// <summary>Handlers run on each click.</summary>
    public UiEvent OnClick { get; } = new();

    internal override void PointerClick() => Submit();

    internal override void Submit() => OnClick.Invoke(World.Log);
}
