/*
 * Checks ShadowReach.Of against Amount, which works out the share of fog at a distance. For each
 * kind of fog the reach is put back into Amount and must give HiddenFog; without fog it must be
 * infinite.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Scene.Shadows;

namespace CashRoute.Engine.Raylib.Tests.Scene.Shadows;

/// <summary>The distance past which fog hides a ground shadow, for each kind of fog.</summary>
public sealed class ShadowReachTests
{
    /// <summary>
    /// X picks the kind of fog, Y is the density, and Z and W are where linear fog starts and ends.
    /// At 99 per cent the linear row gives 20 + 0.99 * 100 = 119.
    /// </summary>
    public static TheoryData<string, Vector4> Fogs => new()
    {
        { "linear", new Vector4(1f, 0f, 20f, 120f) },
        { "exponential", new Vector4(2f, 0.01f, 0f, 0f) },
        { "exponential squared, the city's day", new Vector4(3f, 0.0045f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Fogs))]
    public void Of_AFog_IsWhereTheFogCoversNinetyNinePerCent(string fog, Vector4 parameters)
    {
        var reach = ShadowReach.Of(parameters);

        Assert.True(float.IsFinite(reach), fog);
        Assert.Equal(ShadowReach.HiddenFog, Amount(parameters, reach), 1e-4f);
        // Slightly nearer the fog must still be thinner, which rules out an answer far beyond the
        // point where it first hides a shadow.
        Assert.True(Amount(parameters, reach * 0.9f) < ShadowReach.HiddenFog, fog);
    }

    [Theory]
    [InlineData(0f, 0.01f)] // fog off
    [InlineData(3f, 0f)] // no density
    public void Of_NoFog_ReachesWithoutEnd(float mode, float density)
    {
        Assert.Equal(float.PositiveInfinity, ShadowReach.Of(new Vector4(mode, density, 0f, 0f)));
    }

    // The scene shaders' fog, as they work it out.
    private static float Amount(Vector4 f, float d) => f.X switch
    {
        > 2.5f => 1f - MathF.Exp(-(f.Y * d) * (f.Y * d)),
        > 1.5f => 1f - MathF.Exp(-f.Y * d),
        > 0.5f => Math.Clamp((d - f.Z) / MathF.Max(f.W - f.Z, 0.001f), 0f, 1f),
        _ => 0f,
    };
}
