namespace CashRoute.Engine.Physics;

/// <summary>
/// A tyre's grip against its slip speed (metres per second): full grip <see cref="ExtremumValue"/> up to
/// <see cref="ExtremumSlip"/>, falling to the sliding grip <see cref="AsymptoteValue"/> at
/// <see cref="AsymptoteSlip"/> and beyond. Grip values are friction coefficients times the wheel's load;
/// <see cref="Stiffness"/> scales them all (surfaces, handbrake).
/// </summary>
public readonly record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>A road tyre along its rolling direction.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>A road tyre across its rolling direction.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>The grip coefficient at a slip speed, stiffness included.</summary>
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip)
        {
            value = ExtremumValue;
        }
        else if (slip >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip)
        {
            value = AsymptoteValue;
        }
        else
        {
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip));
        }

        return value * Stiffness;
    }
}
