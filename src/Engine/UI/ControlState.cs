namespace CashRoute.Engine.UI;

/// <summary>How a control looks right now, which picks its tint.</summary>
public enum ControlState
{
    /// <summary>Neither pointed at, pressed nor focused.</summary>
    Idle,

    /// <summary>The pointer is over it.</summary>
    Hovered,

    /// <summary>It is held down.</summary>
    Pressed,

    /// <summary>It has the keyboard and gamepad focus.</summary>
    Focused,

    /// <summary>It does not take input.</summary>
    Disabled,
}
