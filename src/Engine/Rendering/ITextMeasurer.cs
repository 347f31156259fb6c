using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>Measures text as the backend's font will draw it; headless runs use a fixed-width estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of the text at a font size in pixels; main thread.</summary>
    Vector2 Measure(string text, float fontSize);
}
