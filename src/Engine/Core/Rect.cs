using System.Numerics;

namespace CashRoute.Engine;

/// <summary>An axis-aligned rectangle in pixels: X and Y at the top left, Y down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge: X plus Width.</summary>
    public float XMax => X + Width;

    /// <summary>The bottom edge: Y plus Height.</summary>
    public float YMax => Y + Height;

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>True when the point lies inside (edges at the top left count, at the bottom right do not).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
}
