namespace CashRoute.Engine.ImmediateGui;

/// <summary>
/// One drawing step recorded by the immediate-mode GUI this frame, in screen pixels: a filled rectangle or
/// a text, drawn only inside <see cref="Clip"/> when it is set.
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, Color Color, string? Text, float FontSize, Rect? Clip);
