using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.ImmediateGui;

public sealed partial class GuiContext
{
    // Wrapped texts as last laid out, so a label that stays the same is not measured word by word every frame.
    private const int WrappedKept = 32;
    private readonly Dictionary<(string Text, float Width, float FontPixels), string> _wrapped = [];

    /// <summary>A line (or lines) of text in the layout.</summary>
    public void Label(string text, GuiLook? style = null)
    {
        if (InGuiPhase())
        {
            TextControl(text, style ?? Theme.Label, null);
        }
    }

    /// <summary>Text on a background in the layout.</summary>
    public void Box(string text, GuiLook? style = null)
    {
        if (InGuiPhase())
        {
            TextControl(text, style ?? Theme.Box, null);
        }
    }

    /// <summary>A background (with optional text) at a fixed screen rectangle, outside the layout.</summary>
    public void Box(Rect rect, string text = "", GuiLook? style = null)
    {
        if (InGuiPhase())
        {
            Draw(rect, text, style ?? Theme.Box, (style ?? Theme.Box).Background);
        }
    }

    /// <summary>A push button in the layout; true in the frame the pointer is released over it after pressing it.</summary>
    public bool Button(string text, GuiLook? style = null)
    {
        if (!InGuiPhase())
        {
            return false;
        }

        style ??= Theme.Button;
        var id = ++_nextId;
        var input = _world.Input;
        var pointer = input.MousePosition;
        text ??= string.Empty;
        var rect = Next(Measure(text, style).Y);
        var over = rect.Contains(pointer) && (CurrentClip is not { } clip || clip.Contains(pointer));
        var clicked = false;
        if (input.WentDown(MouseButton.Left) && over)
        {
            _hotControl = id;
        }
        else if (input.WentUp(MouseButton.Left) && _hotControl == id)
        {
            clicked = over;
            _hotControl = 0;
        }

        var background = _hotControl == id ? style.ActiveBackground : over ? style.HoverBackground : style.Background;
        Draw(rect, text, style, background);
        return clicked;
    }

    private void TextControl(string? text, GuiLook style, Color? background)
    {
        text ??= string.Empty;
        if (style.Wraps)
        {
            text = Wrapped(text, Top().Width - (2f * style.Padding), style.FontSize);
        }

        var rect = Next(Measure(text, style).Y);
        Draw(rect, text, style, background ?? style.Background);
    }

    // The text with line breaks where its words pass the width.
    private string Wrapped(string text, float width, float fontPixels)
    {
        var key = (text, width, fontPixels);
        if (_wrapped.TryGetValue(key, out var wrapped))
        {
            return wrapped;
        }

        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            LineBreaks.Break(paragraph, width, fontPixels, _world.TextMeasurer, lines.Add);
        }

        if (_wrapped.Count >= WrappedKept)
        {
            _wrapped.Clear(); // a log that keeps changing would otherwise keep every version of itself
        }

        wrapped = string.Join('\n', lines);
        _wrapped[key] = wrapped;
        return wrapped;
    }

    /// <summary>The padded size of some text in a style.</summary>
    private Vector2 Measure(string text, GuiLook style)
    {
        var size = text.Length == 0 ? new Vector2(0f, style.FontSize) : _world.TextMeasurer.Measure(text, style.FontSize);
        return size + new Vector2(2f * style.Padding);
    }

    private void Draw(Rect rect, string? text, GuiLook style, Color background)
    {
        text ??= string.Empty;
        if (background.A > 0f)
        {
            Add(GuiCommandKind.FillRect, rect, background);
        }

        if (text.Length == 0)
        {
            return;
        }

        var size = _world.TextMeasurer.Measure(text, style.FontSize);
        var inner = new Rect(rect.X + style.Padding, rect.Y + style.Padding, rect.Width - (2f * style.Padding), rect.Height - (2f * style.Padding));
        var column = (int)style.Alignment % 3;
        var row = (int)style.Alignment / 3;
        var x = column switch
        {
            0 => inner.X,
            1 => inner.X + ((inner.Width - size.X) / 2f),
            _ => inner.XMax - size.X,
        };
        var y = row switch
        {
            0 => inner.Y,
            1 => inner.Y + ((inner.Height - size.Y) / 2f),
            _ => inner.YMax - size.Y,
        };
        Add(GuiCommandKind.Text, new Rect(x, y, size.X, size.Y), style.TextColor, text, style.FontSize);
    }
}
