namespace CashRoute.Engine.Input;

/// <summary>Gamepad buttons, named by position so every pad maps the same way.</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button (confirms and presses buttons).</summary>
    South,

    /// <summary>The right face button.</summary>
    East,

    /// <summary>The left face button.</summary>
    West,

    /// <summary>The top face button.</summary>
    North,

    /// <summary>The left shoulder button above the trigger.</summary>
    LeftBumper,

    /// <summary>The right shoulder button above the trigger.</summary>
    RightBumper,

    /// <summary>The small button left of centre (Back, Select or View).</summary>
    Select,

    /// <summary>The small button right of centre (Start, Menu or Options).</summary>
    Start,

    /// <summary>A press on the left stick.</summary>
    LeftStick,

    /// <summary>A press on the right stick.</summary>
    RightStick,

    /// <summary>Up on the d-pad.</summary>
    DPadUp,

    /// <summary>Down on the d-pad.</summary>
    DPadDown,

    /// <summary>Left on the d-pad.</summary>
    DPadLeft,

    /// <summary>Right on the d-pad.</summary>
    DPadRight,
}
