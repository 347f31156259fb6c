using CashRoute.Engine.Rendering;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use. A texture whose version changed is written
/// over in place (a radar redrawn every frame costs one copy, not a free and an allocation on the GPU).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture for an engine texture, uploading it when needed, sampled as the texture asks.</summary>
    public RTexture Get(Texture texture) => Sampled(Upload(texture), texture, texture.Smooth);

    /// <summary>
    /// The GPU texture for drawing whole texels onto whole pixels, one to one: there smoothing would give the
    /// texel's own colour anyway, and point sampling reads one texel instead of four.
    /// </summary>
    public RTexture GetPixelExact(Texture texture) => Sampled(Upload(texture), texture, smooth: false);

    /// <summary>
    /// Whether some texel of the texture is clear enough for the scene's cutout test to drop (alpha 2 of 255 or
    /// less). Without one, no sample between texels can be that clear either. Worked out once per version.
    /// </summary>
    public bool HasClearTexels(Texture texture)
    {
        var entry = Upload(texture);
        if (entry.ClearTexels is { } known)
        {
            return known;
        }

        var clear = ClearTexels.In(texture.Pixels);
        _uploaded[texture] = entry with { ClearTexels = clear };
        return clear;
    }

    private RTexture Sampled(Entry entry, Texture texture, bool smooth)
    {
        if (entry.SampledSmooth != smooth)
        {
            // Queued quads read the texture when the batch goes out, with the filter set at that time.
            Rlgl.DrawRenderBatchActive();
            SetFilter(entry.Gpu, smooth);
            _uploaded[texture] = entry with { SampledSmooth = smooth };
        }

        return entry.Gpu;
    }

    // The texture's entry, its GPU copy brought up to the texture's version.
    private unsafe Entry Upload(Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry;
            }

            if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib_cs.Raylib.UpdateTexture(entry.Gpu, pixels);
                }

                entry = entry with { Version = texture.Version, ClearTexels = null };
                _uploaded[texture] = entry;
                return entry;
            }

            if (entry.Gpu.Id != 0)
            {
                Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
            }
        }

        RTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }

        SetFilter(gpu, texture.Smooth);
        var uploaded = new Entry(gpu, texture.Version, texture.Smooth, ClearTexels: null);
        _uploaded[texture] = uploaded;
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
        }

        _uploaded.Clear();
    }

    private static void SetFilter(RTexture gpu, bool smooth) =>
        Raylib_cs.Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);

    /// <summary>A GPU copy, the version it holds, whether it is sampled smoothly now and, once asked, whether it has clear texels.</summary>
    private readonly record struct Entry(RTexture Gpu, int Version, bool SampledSmooth, bool? ClearTexels);
}
