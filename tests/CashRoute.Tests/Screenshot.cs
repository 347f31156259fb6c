/*
 * Decodes a screenshot file into memory so that tests can check its size and single pixels.
 */
using StbImageSharp;

namespace CashRoute.Tests;

/// <summary>A PNG written by the game, read back as RGBA pixels.</summary>
internal sealed class Screenshot
{
    private readonly ImageResult _image;

    private Screenshot(ImageResult image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    public static Screenshot Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new Screenshot(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        // Four bytes per pixel, row after row: at width 1280, pixel (640, 12) starts at (12 * 1280
        // + 640) * 4 = 64000.
        var i = ((y * _image.Width) + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }
}
