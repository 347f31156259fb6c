namespace CashRoute.Engine.Input;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    /// <summary>The left (primary) button.</summary>
    Left,

    /// <summary>The right (secondary) button.</summary>
    Right,

    /// <summary>The middle button or wheel press.</summary>
    Middle,
}
