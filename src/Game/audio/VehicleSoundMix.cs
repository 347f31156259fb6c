namespace CashRoute.Game.Audio;

/// <summary>
/// How the vehicle's sounds follow the drive: the engine's revs from speed, gear and throttle, and the
/// loudness of tyre squeal and knocks. Revs run from 0 (idle) to 1 (the top of a gear).
/// </summary>
public static class VehicleSoundMix
{
    /// <summary>The engine loop's playback rate at idle.</summary>
    public const float IdlePitch = 0.8f;

    /// <summary>The engine loop's playback rate at the top of a gear.</summary>
    public const float RedlinePitch = 2.5f;

    /// <summary>Forward gears of the drive; its gears split the top speed into this many equal bands.</summary>
    public const int Gears = 5;

    /// <summary>Sideways or forward slip, metres a second, a tyre takes while gripping: no squeal up to it.</summary>
    public const float GripSlip = 1.5f;

    /// <summary>Slip, metres a second, at which the squeal is at its loudest.</summary>
    public const float FullSlip = 5f;

    /// <summary>Closing speed, metres a second, below which a touch makes no sound.</summary>
    public const float SoftestKnock = 1.2f;

    /// <summary>Closing speed, metres a second, from which a knock is a crash at full volume.</summary>
    public const float HeaviestKnock = 12f;

    // Revs just after a shift up: the engine drops to this and climbs again through the next gear.
    private const float AfterShift = 0.3f;

    // How far the pedal alone lifts the revs: an engine under load sounds busier than one coasting.
    private const float Load = 0.12f;

    // A standing engine blipped with the throttle.
    private const float StandingBlip = 0.35f;

    /// <summary>The engine's revs, 0..1, at a forward speed (m/s), a gear (−1 reverse, 0 standing, 1..5) and a throttle (0..1).</summary>
    public static float Revs(float speed, int gear, float throttle, float topSpeed, float reverseSpeed)
    {
        var pedal = float.IsFinite(throttle) ? Math.Clamp(throttle, 0f, 1f) : 0f;
        if (!float.IsFinite(speed))
        {
            return 0f;
        }

        float inGear;
        if (gear == 0)
        {
            return pedal * StandingBlip;
        }

        if (gear < 0)
        {
            inGear = reverseSpeed > 0f ? Math.Clamp(MathF.Abs(speed) / reverseSpeed, 0f, 1f) : 0f;
        }
        else
        {
            var band = topSpeed / Gears;
            var through = band > 0f ? Math.Clamp((speed - ((gear - 1) * band)) / band, 0f, 1f) : 0f;
            var floor = gear == 1 ? 0f : AfterShift;
            inGear = floor + ((1f - floor) * through);
        }

        return Math.Clamp((inGear * (1f - Load)) + (pedal * Load), 0f, 1f);
    }

    /// <summary>The engine loop's playback rate for revs.</summary>
    public static float EnginePitch(float revs) => IdlePitch + ((RedlinePitch - IdlePitch) * Math.Clamp(revs, 0f, 1f));

    /// <summary>The engine's loudness, 0..1: a murmur at idle, louder with revs and with the pedal down.</summary>
    public static float EngineVolume(float revs, float throttle) =>
        Math.Clamp(0.35f + (0.35f * Math.Clamp(revs, 0f, 1f)) + (0.3f * Math.Clamp(throttle, 0f, 1f)), 0f, 1f);

    /// <summary>The squeal's loudness, 0..1, for the fastest-slipping tyre's slip in metres a second.</summary>
    public static float SquealVolume(float slip) =>
        float.IsFinite(slip) ? Math.Clamp((MathF.Abs(slip) - GripSlip) / (FullSlip - GripSlip), 0f, 1f) : 0f;

    /// <summary>A knock's loudness, 0..1, for its closing speed: nothing for a touch, rising to full for a crash.</summary>
    public static float KnockVolume(float strength)
    {
        if (!float.IsFinite(strength) || strength < SoftestKnock)
        {
            return 0f;
        }

        return Math.Clamp(0.2f + (0.8f * (strength - SoftestKnock) / (HeaviestKnock - SoftestKnock)), 0f, 1f);
    }

    /// <summary>Which knock sounds for a closing speed: 0 a bump, 1 a knock, 2 a crash.</summary>
    public static int KnockWeight(float strength) => strength switch
    {
        < 4f => 0,
        < 8f => 1,
        _ => 2,
    };
}
