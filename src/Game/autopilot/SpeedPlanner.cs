namespace CashRoute.Game.Autopilot;

/// <summary>The speed to hold now, from the corners ahead and the distance to a stop, braking in time for each.</summary>
internal static class SpeedPlanner
{
    private const float Deceleration = 3f;
    private const float SharpCornerSpeed = 3.5f;
    private const float SideGrip = 3.5f;

    /// <summary>The speed to take a corner that turns <paramref name="turn"/> radians at.</summary>
    public static float CornerSpeed(float turn, float topSpeed)
    {
        var share = Math.Clamp(turn / (MathF.PI / 2f), 0f, 2f);
        var corner = share <= 1f ? topSpeed + ((4.5f - topSpeed) * share) : 4.5f + ((SharpCornerSpeed - 4.5f) * (share - 1f));
        return Math.Clamp(corner, MathF.Min(SharpCornerSpeed, topSpeed), topSpeed);
    }

    /// <summary>The fastest speed from which <paramref name="limit"/> is still reached over <paramref name="distance"/> metres.</summary>
    public static float Approaching(float limit, float distance, float deceleration = Deceleration) =>
        MathF.Sqrt((limit * limit) + (2f * deceleration * MathF.Max(distance, 0f)));

    /// <summary>The target speed at <paramref name="along"/> on <paramref name="line"/>.</summary>
    public static float Plan(PathLine line, float along, float topSpeed, bool stopAtEnd, float creep = 1.2f, float tolerance = 0.3f)
    {
        var speed = topSpeed;
        var horizon = (topSpeed * topSpeed / (2f * Deceleration)) + 10f;
        foreach (var (distance, turn, segment) in line.CornersAhead(along, horizon))
        {
            // A corner's own speed, or on an arc the speed its bend allows sideways.
            var corner = MathF.Min(CornerSpeed(turn, topSpeed), MathF.Sqrt(SideGrip * segment / MathF.Max(turn, 1e-3f)));
            // Slow a little before the corner's point: the turn begins before it.
            speed = MathF.Min(speed, Approaching(MathF.Max(corner, SharpCornerSpeed), distance - 3f));
        }

        if (stopAtEnd)
        {
            // Creep on until within the tolerance of the end, so a stop never falls short of it.
            var toStop = line.Length - along - tolerance;
            speed = MathF.Min(speed, MathF.Max(Approaching(0f, toStop - 0.1f, 1.2f), toStop > 0f ? MathF.Min(creep, 0.4f + toStop) : 0f));
        }

        return speed;
    }
}
