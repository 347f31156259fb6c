using System.Numerics;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// The UI font: a TrueType font from the system when there is one (loaded at a few pixel sizes so text
/// stays crisp), otherwise Raylib's built-in font. Also measures text for layout. The sizes' glyphs are
/// rasterised on workers from the start, so the first frame with text only uploads them.
/// </summary>
internal sealed class FontCache : ITextMeasurer, IDisposable
{
    // Raylib's own padding around TrueType glyphs in the atlas, so text is laid out as its loader would.
    private const int GlyphPadding = 4;

    // Raylib's default set: the printable ASCII characters.
    private const int GlyphCount = 95;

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
    private readonly Dictionary<int, Task<Glyphs?>> _rasterising = [];
    private readonly string? _path;

    public FontCache(Log log)
    {
        _path = Candidates.FirstOrDefault(File.Exists);
        if (_path is null)
        {
            log.Warning("No TrueType font found on this system; text uses the built-in font.");
            return;
        }

        foreach (var size in Sizes)
        {
            var path = _path;
            _rasterising[size] = Task.Run(() => Glyphs.Rasterise(path, size));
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
            var glyphs = _rasterising[size].GetAwaiter().GetResult();
            _rasterising.Remove(size);
            font = glyphs is null ? Raylib_cs.Raylib.LoadFontEx(_path, size, null, 0) : glyphs.Upload();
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

        foreach (var rasterising in _rasterising.Values)
        {
            rasterising.GetAwaiter().GetResult()?.Free();
        }

        _fonts.Clear();
        _rasterising.Clear();
    }

    /// <summary>
    /// One size's glyphs and atlas, made on the CPU as Raylib's TrueType loader makes them, so any thread can make
    /// them; only <see cref="Upload"/> needs the window's. The atlas goes up as RGBA, the format of every other
    /// texture the interface draws, so the software renderer's shader code for textured quads serves text too.
    /// </summary>
    private sealed unsafe class Glyphs(GlyphInfo* glyphs, Rectangle* recs, int size, Image atlas)
    {
        /// <summary>The glyphs of the font file at a pixel size, or null when the file does not load.</summary>
        public static Glyphs? Rasterise(string path, int size)
        {
            byte[] file;
            try
            {
                file = File.ReadAllBytes(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            GlyphInfo* glyphs;
            fixed (byte* data = file)
            {
                glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, size, null, GlyphCount, FontType.Default);
            }

            if (glyphs == null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, size, GlyphPadding, 0);
            for (var i = 0; i < GlyphCount; i++)
            {
                // As the loader leaves them: each glyph's picture cut from the atlas, for drawing text into images.
                Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib_cs.Raylib.ImageFromImage(atlas, recs[i]);
            }

            Raylib_cs.Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            return new Glyphs(glyphs, recs, size, atlas);
        }

        /// <summary>The font, its atlas uploaded; the font then owns the glyphs.</summary>
        public RFont Upload()
        {
            var font = new RFont
            {
                BaseSize = size,
                GlyphCount = GlyphCount,
                GlyphPadding = GlyphPadding,
                Texture = Raylib_cs.Raylib.LoadTextureFromImage(atlas),
                Recs = recs,
                Glyphs = glyphs,
            };
            Raylib_cs.Raylib.UnloadImage(atlas);
            return font;
        }

        /// <summary>Frees what was made, for a size never uploaded.</summary>
        public void Free()
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, GlyphCount);
            Raylib_cs.Raylib.MemFree(recs);
            Raylib_cs.Raylib.UnloadImage(atlas);
        }
    }
}
