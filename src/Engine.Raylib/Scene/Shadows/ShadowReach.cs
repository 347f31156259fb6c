namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>
/// How far off a ground shadow can still be seen through the fog. A shadow darkens the ground by its opacity
/// times what the fog leaves of the ground's own colour; past the distance where the fog covers 99% that is
/// under one step of an 8-bit colour, so shadows there are left out with nothing to see.
/// </summary>
internal static class ShadowReach
{
    /// <summary>The share of fog past which a shadow no longer shows.</summary>
    public const float HiddenFog = 0.99f;

    /// <summary>The distance for fog parameters as the shaders take them (x mode, y density, z start, w end).</summary>
    public static float Of(System.Numerics.Vector4 fogParams)
    {
        var clear = -MathF.Log(1f - HiddenFog); // density times distance at which exponential fog reaches it
        return fogParams.X switch
        {
            > 2.5f when fogParams.Y > 0f => MathF.Sqrt(clear) / fogParams.Y,
            > 1.5f when fogParams.Y > 0f => clear / fogParams.Y,
            > 0.5f when fogParams.W > fogParams.Z => fogParams.Z + (HiddenFog * (fogParams.W - fogParams.Z)),
            _ => float.PositiveInfinity,
        };
    }
}
