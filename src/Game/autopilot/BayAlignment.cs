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

    public static BayAlignment Of(VehicleFrame frame, Vector2 bay, Vector2 facing)
    {
        var right = new Vector2(-facing.Y, facing.X);
        var off = frame.Centre - bay;
        return new BayAlignment(Vector2.Dot(off, right), Vector2.Dot(off, facing), frame.AngleTo(facing) * 180f / MathF.PI);
    }

    public override string ToString() => $"{Lateral:0.00} m aside, {Longitudinal:0.00} m along, {HeadingDegrees:0.0}° turned";
}
