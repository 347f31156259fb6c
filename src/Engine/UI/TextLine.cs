using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>One laid-out line of a <see cref="Text"/>: its characters and its top-left corner on screen.</summary>
public readonly record struct TextLine(string Value, Vector2 Position);
