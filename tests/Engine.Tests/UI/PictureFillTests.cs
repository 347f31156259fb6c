/*
 * Checks the fill of a picture: clamping of the fraction, the kept strip for linear fills, and the
 * polygon for radial ones. The PictureFill functions are called directly and answer in unit
 * coordinates with Y down, so only the clamping test needs a world. Radial results go into a
 * buffer the caller supplies, and the returned count says how much of it to read.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class PictureFillTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_WhenSet_IsClampedToZeroOne(float set, float expected)
    {
        using var w = new TestWorld();
        var image = w.Object("Bar").AddComponent<Picture>();

        image.FillFraction = set;

        Assert.Equal(expected, image.FillFraction);
    }

    /// <summary>
    /// The strip stays against its origin: from the right a quarter starts at 1 - 0.25 = 0.75, and
    /// from the bottom y is 0.75 because Y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(FillShape.Horizontal, FillStart.Left, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillShape.Horizontal, FillStart.Right, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillShape.Vertical, FillStart.Bottom, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillShape.Vertical, FillStart.Top, 0f, 0f, 1f, 0.25f)]
    public void Linear_WhenQuarterFilled_KeepsTheQuarterAtTheOrigin(FillShape method, FillStart origin, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), PictureFill.Linear(method, origin, 0.25f));

    [Fact]
    public void RadialFan_WhenQuarterClockwiseFromTop_CoversTheTopRightQuarter()
    {
        Span<Vector2> points = stackalloc Vector2[PictureFill.MaxFanPoints];

        var count = PictureFill.RadialFan(FillStart.Top, clockwise: true, 0.25f, points);

        // The fan starts at the centre, then follows the outline: top middle, the corner passed,
        // right middle.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)], Rounded(points[..count]));
    }

    [Fact]
    public void RadialFan_WhenQuarterCounterClockwiseFromTop_CoversTheTopLeftQuarter()
    {
        Span<Vector2> points = stackalloc Vector2[PictureFill.MaxFanPoints];

        var count = PictureFill.RadialFan(FillStart.Top, clockwise: false, 0.25f, points);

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
        Span<Vector2> points = stackalloc Vector2[PictureFill.MaxFanPoints];

        Assert.Equal(expected, PictureFill.RadialFan(FillStart.Bottom, clockwise: true, amount, points));
    }

    private static Vector2[] Rounded(Span<Vector2> points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Rounding hides tiny float errors from the exact comparison, and adding 0f turns a
            // negative zero into a plain one.
            result[i] = new Vector2(MathF.Round(points[i].X, 4) + 0f, MathF.Round(points[i].Y, 4) + 0f);
        }

        return result;
    }
}
