using CashRoute.Engine.Raylib.Drawing;

namespace CashRoute.Engine.Raylib.Tests.Scene;

/// <summary>Which RGBA pixels hold a texel the scene's cutout (alpha under 0.01) would drop.</summary>
public sealed class ClearTexelsTests
{
    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 3 }, false)] // 3/255 is just over the cutout
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 2 }, true)] // 2/255 is under it
    [InlineData(new byte[] { 0, 0, 0, 255, 2, 2, 2, 255 }, false)] // colour bytes are not alpha
    [InlineData(new byte[0], false)]
    public void In_FindsOnlyAlphaUnderTheCutout(byte[] rgba, bool expected) =>
        Assert.Equal(expected, ClearTexels.In(rgba));
}
