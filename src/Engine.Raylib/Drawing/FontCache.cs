using System.Numerics;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// The UI font: a TrueType font from the system when there is one (loaded at a few pixel sizes so text
/// stays crisp), otherwise Raylib's built-in font. Also measures text for layout.
/// </summary>
internal sealed class FontCache : ITextMeasurer, IDisposable
{
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private static readonly int[] Sizes = [16, 32, 64];
    private readonly Dictionary<int, RFont> _fonts = [];
    private readonly string? _path;

    public FontCache(Log log)
    {
        _path = Candidates.FirstOrDefault(File.Exists);
        if (_path is null)
        {
            log.Warning("No TrueType font found on this system; text uses the built-in font.");
        }
    }

    /// <summary>True when a TrueType font is in use.</summary>
    public bool HasTrueType => _path is not null;

    /// <summary>The font to draw at a pixel size.</summary>
    public RFont For(float fontSize)
    {
        if (_path is null)
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        var size = Sizes.FirstOrDefault(s => s >= fontSize, Sizes[^1]);
        if (!_fonts.TryGetValue(size, out var font))
        {
            font = Raylib_cs.Raylib.LoadFontEx(_path, size, null, 0);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[size] = font;
        }

        return font;
    }

    /// <summary>Letter spacing that matches the chosen font.</summary>
    public float Spacing(float fontSize) => _path is null ? fontSize / 10f : 0f;

    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize) =>
        Raylib_cs.Raylib.MeasureTextEx(For(fontSize), text, fontSize, Spacing(fontSize));

    /// <summary>Draws text with its top left at a point.</summary>
    public void Draw(string text, Vector2 topLeft, float fontSize, Color color) =>
        Raylib_cs.Raylib.DrawTextEx(For(fontSize), text, topLeft, fontSize, Spacing(fontSize), color.ToRaylib());

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            Raylib_cs.Raylib.UnloadFont(font);
        }

        _fonts.Clear();
    }
}
