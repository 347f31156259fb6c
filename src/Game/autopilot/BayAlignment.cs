using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>How a vehicle sits in a parking bay: off its centre line, short of or past its centre, and turned from its heading.</summary>
internal readonly record struct BayAlignment(float Lateral, float Longitudinal, float HeadingDegrees)
{
    /// <summary>Sideways slack with all wheels on a 3.2 m bay's marking, metres.</summary>
    public const float LateralTolerance = 0.3f;

    public const float LongitudinalTolerance = 0.6f;

    public const float HeadingTolerance = 5f;

    public bool Good => MathF.Abs(Lateral) <= LateralTolerance && MathF.Abs(Longitudinal) <= LongitudinalTolerance && MathF.Abs(HeadingDegrees) <= HeadingTolerance;

    /// <summary>Half a city bay's width and length, metres.</summary>
    public static Vector2 BayHalf => new(1.6f, 3f);

    /// <summary>
    /// True when every wheel's footprint (its contact point, the tyre's half width aside and its radius fore
    /// and aft) lies inside the bay, however the vehicle is turned.
    /// </summary>
    public static bool WheelsIn(IEnumerable<Vector2> wheels, float radius, Vector2 bay, Vector2 facing)
    {
        var right = new Vector2(-facing.Y, facing.X);
        foreach (var wheel in wheels)
        {
            var off = wheel - bay;
            if (MathF.Abs(Vector2.Dot(off, right)) > BayHalf.X - 0.2f || MathF.Abs(Vector2.Dot(off, facing)) > BayHalf.Y - radius - 0.1f)
            {
                return false;
            }
        }

        return true;
    }

    public static BayAlignment Of(VehicleFrame frame, Vector2 bay, Vector2 facing)
    {
        var right = new Vector2(-facing.Y, facing.X);
        var off = frame.Centre - bay;
        return new BayAlignment(Vector2.Dot(off, right), Vector2.Dot(off, facing), frame.AngleTo(facing) * 180f / MathF.PI);
    }

    public override string ToString() => $"{Lateral:0.00} m aside, {Longitudinal:0.00} m along, {HeadingDegrees:0.0}° turned";
}
