namespace CashRoute.Engine.Physics;

/// <summary>
/// A tyre's grip against its slip speed (metres per second): full grip <see cref="PeakGrip"/> up to
/// <see cref="PeakSlip"/>, falling to the sliding grip <see cref="SlidingGrip"/> at
/// <see cref="SlidingSlip"/> and beyond. Grip values are friction coefficients times the wheel's load;
/// <see cref="Stiffness"/> scales them all (surfaces, handbrake).
/// </summary>
public readonly record struct TyreGrip(float PeakSlip, float PeakGrip, float SlidingSlip, float SlidingGrip, float Stiffness)
{
    /// <summary>A road tyre along its rolling direction.</summary>
    public static TyreGrip Lengthwise => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>A road tyre across its rolling direction.</summary>
    public static TyreGrip Sideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>The grip coefficient at a slip speed, stiffness included.</summary>
    public float At(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= PeakSlip)
        {
            value = PeakGrip;
        }
        else if (slip >= SlidingSlip || SlidingSlip <= PeakSlip)
        {
            value = SlidingGrip;
        }
        else
        {
            value = PeakGrip + ((SlidingGrip - PeakGrip) * (slip - PeakSlip) / (SlidingSlip - PeakSlip));
        }

        return value * Stiffness;
    }
}
