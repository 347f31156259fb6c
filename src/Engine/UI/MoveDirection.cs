namespace CashRoute.Engine.UI;

/// <summary>A direction to move keyboard or gamepad focus (or a focused slider's value).</summary>
public enum MoveDirection
{
    Left,
    Right,
    Up,
    Down,
}
