namespace CashRoute.Engine.UI;

/// <summary>How a selectable looks right now, which picks its tint.</summary>
public enum SelectionState
{
    /// <summary>Neither pointed at, pressed nor focused.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>It is held down.</summary>
    Pressed,

    /// <summary>It has the keyboard and gamepad focus.</summary>
    Selected,

    /// <summary>It does not take input.</summary>
    Disabled,
}
