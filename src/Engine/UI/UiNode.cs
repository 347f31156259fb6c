using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// One widget of a canvas as laid out this frame: a <see cref="Visual"/> to draw or a <see cref="Control"/>
/// to hit, its screen rectangle, its colour with tint and group alpha applied, the scale from reference
/// pixels to screen pixels, whether its panel group takes input, and the innermost panel above it (or itself)
/// that holds focus, if any.
/// </summary>
public readonly record struct UiNode(Component Widget, Rect Rect, Color Color, Vector2 Scale, bool TakesInput, Panel? Layer);
