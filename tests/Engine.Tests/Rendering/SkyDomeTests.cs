/*
 * Checks that the sky's setters keep its values usable whatever they are given. Star strength and
 * moon size are clamped to a range, with NaN turned into 0. The moon's direction is brought to
 * unit length and lifted to a lowest height above the horizon, while one that names no direction
 * at all is ignored and the last one stays.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Rendering;

public class SkyDomeTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Stars_WhenSet_StayBetweenNoneAndFull(float asked, float expected)
    {
        using var w = new TestWorld();
        var sky = w.Object("Sky").AddComponent<SkyDome>();

        // NaN fails every comparison, so a plain clamp would let it through; it needs handling of
        // its own to end up as 0.
        sky.Stars = asked;

        Assert.Equal(expected, sky.Stars);
    }

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(-2f, 0f)]
    [InlineData(90f, 20f)]
    [InlineData(float.NaN, 0f)]
    public void MoonSize_WhenSet_IsClamped(float asked, float expected)
    {
        using var w = new TestWorld();
        var sky = w.Object("Sky").AddComponent<SkyDome>();

        // The range is 0 to 20, so 90 comes back as 20.
        sky.MoonSize = asked;

        Assert.Equal(expected, sky.MoonSize);
    }

    [Fact]
    public void NewSky_HasNoStarsAndNoMoon_SoADaySkyShowsNeither()
    {
        using var w = new TestWorld();
        var sky = w.Object("Sky").AddComponent<SkyDome>();

        Assert.Equal((0f, 0f), (sky.Stars, sky.MoonSize));
        // The moon has a direction above the horizon even before one is set and while its size is
        // 0.
        Assert.True(sky.MoonDirection.Y > 0f);
    }

    /// <summary>
    /// In a unit vector Y is the sine of the height. Fixing it at LowestSine leaves √(1 -
    /// LowestSine²) for the horizontal part, which points along the asked bearing, or along +X when
    /// there is none. A direction already high enough is only scaled: (3, 4, 0) has length 5 and
    /// gives (0.6, 0.8, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3> MoonDirections => new()
    {
        { new Vector3(0f, 2f, 0f), Vector3.UnitY },
        { new Vector3(3f, 4f, 0f), new Vector3(0.6f, 0.8f, 0f) },
        // Below the horizon: kept on its bearing, lifted to the lowest height.
        { new Vector3(0f, -1f, -1f), new Vector3(0f, StarField.LowestSine, -MathF.Sqrt(1f - (StarField.LowestSine * StarField.LowestSine))) },
        // Straight down has no bearing: still lifted above the horizon.
        { new Vector3(0f, -1f, 0f), new Vector3(MathF.Sqrt(1f - (StarField.LowestSine * StarField.LowestSine)), StarField.LowestSine, 0f) },
    };

    [Theory]
    [MemberData(nameof(MoonDirections))]
    public void MoonDirection_WhenSet_IsUnitLengthAndAboveTheHorizon(Vector3 asked, Vector3 expected)
    {
        using var w = new TestWorld();
        var sky = w.Object("Sky").AddComponent<SkyDome>();

        sky.MoonDirection = asked;

        Assert.True(Vector3.Distance(expected, sky.MoonDirection) < 1e-5f, $"{sky.MoonDirection}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 0f)]
    public void MoonDirection_WhenSetToNoDirection_KeepsTheLastOne(float x, float y, float z)
    {
        using var w = new TestWorld();
        var sky = w.Object("Sky").AddComponent<SkyDome>();
        sky.MoonDirection = new Vector3(1f, 1f, 0f);
        // Read back instead of compared with (1, 1, 0), because the setter stores it at unit
        // length.
        var kept = sky.MoonDirection;

        // Dividing these by their length would give NaN, from 0 / 0, from NaN itself or from
        // infinity / infinity, so the setter has to turn them away.
        sky.MoonDirection = new Vector3(x, y, z);

        Assert.Equal(kept, sky.MoonDirection);
    }
}
