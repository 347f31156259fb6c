namespace CashRoute.Engine.UI;

/// <summary>A direction to move keyboard or gamepad focus (or a focused slider's value).</summary>
public enum FocusMove
{
    /// <summary>Towards the left.</summary>
    Left,

    /// <summary>Towards the right.</summary>
    Right,

    /// <summary>Upwards.</summary>
    Up,

    /// <summary>Downwards.</summary>
    Down,
}
