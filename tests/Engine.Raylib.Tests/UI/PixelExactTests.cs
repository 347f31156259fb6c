using CashRoute.Engine.Raylib.UI;

namespace CashRoute.Engine.Raylib.Tests.UI;

/// <summary>
/// Images whose texels land one to one on whole pixels are point-sampled, which shows exactly what smoothing
/// would there; anything stretched, shrunk or off the pixel grid must keep smoothing.
/// </summary>
public sealed class PixelExactTests
{
    public static TheoryData<string, float[], float[], bool> Cases => new()
    {
        { "same size on whole pixels", [0f, 0f, 120f, 48f], [20f, 30f, 120f, 48f], true },
        { "a part of an atlas", [64f, 32f, 16f, 16f], [300f, 8f, 16f, 16f], true },
        { "within float error of whole", [0f, 0f, 120f, 48f], [20.0001f, 29.9999f, 120.0002f, 48f], true },
        { "half a pixel across", [0f, 0f, 120f, 48f], [20.5f, 30f, 120f, 48f], false },
        { "a third of a pixel down", [0f, 0f, 120f, 48f], [20f, 30.33f, 120f, 48f], false },
        { "stretched", [0f, 0f, 192f, 192f], [10f, 10f, 215f, 215f], false },
        { "shrunk in height", [0f, 0f, 120f, 48f], [20f, 30f, 120f, 47f], false },
        { "a fill cut mid-texel", [0f, 0f, 60.4f, 48f], [20f, 30f, 60.4f, 48f], true },
        { "a source starting mid-texel", [0.5f, 0f, 60f, 48f], [20f, 30f, 60f, 48f], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void IsPixelExact_OnlyForOneToOneWholePixelDraws(string name, float[] source, float[] dest, bool exact) =>
        Assert.True(
            exact == UiRenderPass.IsPixelExact(new Rect(source[0], source[1], source[2], source[3]), new Rect(dest[0], dest[1], dest[2], dest[3])),
            name);
}
