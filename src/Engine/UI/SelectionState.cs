namespace CashRoute.Engine.UI;

/// <summary>How a selectable looks right now, which picks its tint.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
