namespace CashRoute.Engine.Input;

/// <summary>Gamepad axes: sticks from −1 to 1 (up is −1 on the Y axes), triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    /// <summary>The left stick, left (−1) to right (1).</summary>
    LeftX,

    /// <summary>The left stick, up (−1) to down (1).</summary>
    LeftY,

    /// <summary>The right stick, left (−1) to right (1).</summary>
    RightX,

    /// <summary>The right stick, up (−1) to down (1).</summary>
    RightY,

    /// <summary>The left trigger, released (0) to fully pulled (1).</summary>
    LeftTrigger,

    /// <summary>The right trigger, released (0) to fully pulled (1).</summary>
    RightTrigger,
}
