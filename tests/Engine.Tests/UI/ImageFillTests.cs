/*
 * Checks how a fill amount becomes the visible part of an image: the clamped property, the rect
 * for linear fills and the fan of points for radial ones. Positions are fractions of the image
 * with y growing downwards, so the top edge is y = 0 and the centre is (0.5, 0.5).
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_WhenSet_IsClampedToZeroOne(float set, float expected)
    {
        using var w = new TestWorld();
        var image = w.Object("Bar").AddComponent<Image>();

        // NaN would pass through a plain Math.Clamp unchanged, so its row makes sure it ends up as
        // 0.
        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Right and bottom fills start at 1 - 0.25 = 0.75, so the kept quarter touches its origin
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 1f, 0.25f)]
    public void Linear_WhenQuarterFilled_KeepsTheQuarterAtTheOrigin(FillMethod method, FillOrigin origin, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), ImageFill.Linear(method, origin, 0.25f));

    [Fact]
    public void RadialFan_WhenQuarterClockwiseFromTop_CoversTheTopRightQuarter()
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxFanPoints];

        var count = ImageFill.RadialFan(FillOrigin.Top, clockwise: true, 0.25f, points);

        // The centre comes first, then the start at top middle, the corner passed on the way, and
        // the end a quarter turn later. Only the first count points were written, hence the slice.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)], Rounded(points[..count]));
    }

    [Fact]
    public void RadialFan_WhenQuarterCounterClockwiseFromTop_CoversTheTopLeftQuarter()
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxFanPoints];

        var count = ImageFill.RadialFan(FillOrigin.Top, clockwise: false, 0.25f, points);

        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f)], Rounded(points[..count]));
    }

    /// <summary>
    /// A full turn gives 7 points: the centre, the start, four corners and the end. An amount of 5
    /// counts as full and NaN as empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(1f, 7)]
    [InlineData(5f, 7)]
    public void RadialFan_WhenEmptyOrFull_WritesNothingOrAllFourCorners(float amount, int expected)
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxFanPoints];

        Assert.Equal(expected, ImageFill.RadialFan(FillOrigin.Bottom, clockwise: true, amount, points));
    }

    private static Vector2[] Rounded(Span<Vector2> points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Rounding hides tiny float errors, and adding 0f turns -0 into 0.
            result[i] = new Vector2(MathF.Round(points[i].X, 4) + 0f, MathF.Round(points[i].Y, 4) + 0f);
        }

        return result;
    }
}
