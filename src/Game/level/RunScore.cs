using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Levels;

/// <summary>
/// The points of one drive, built as the player earns them: each target reached, each waypoint passed, each bay
/// parked (more for a park centred and square in its lines) and each pickup; a win adds a bonus for the time
/// and the health left. The total of a drive that ends is written to the progress store's score, which keeps
/// the best as the high score.
/// </summary>
public sealed class RunScore : Component
{
    public const int PerTarget = 100;
    public const int PerWaypoint = 50;
    public const int PerBay = 200;

    /// <summary>The most a bay adds for being parked clean: half for centring, half for standing square.</summary>
    public const int CleanParkMost = 100;

    public const int PerPickup = 25;
    public const int PerSecondLeft = 5;

    /// <summary>Points for each whole percent of health left at a win.</summary>
    public const int PerHealthPercent = 2;

    // A park this far off the bay's centre, or turned this far from its lines, earns nothing for cleanness.
    private const float OffsetForNothing = 1f;
    private const float DegreesForNothing = 20f;

    private int _waypointsSeen;
    private int _targetsSeen;
    private long _endFrame = -1;

    /// <summary>The player's vehicle, whose pose in a bay is judged.</summary>
    public Transform Vehicle { get; set; } = null!;

    /// <summary>How many of the level's targets have been reached (a checkpoint, a briefing point, the finish, the vault, a yard filled); optional.</summary>
    public Func<int>? TargetsReached { get; set; }

    /// <summary>The level's waypoint count; none in a level without waypoints.</summary>
    public COUNTER? Waypoints { get; set; }

    /// <summary>The vehicle's pickup collector; optional.</summary>
    public PowerUp? Pickups { get; set; }

    public int Targets { get; private set; }

    public int Parking { get; private set; }

    public int Collected { get; private set; }

    public int TimeBonus { get; private set; }

    public int HealthBonus { get; private set; }

    /// <summary>True once the drive's end has been scored; later ends, and points after that frame, change nothing.</summary>
    public bool Ended { get; private set; }

    public int Total => Targets + Parking + Collected + TimeBonus + HealthBonus;

    /// <summary>What a park at <paramref name="offsetMetres"/> from the centre and turned <paramref name="degrees"/> from the lines earns.</summary>
    public static int ForBay(float offsetMetres, float degrees)
    {
        var centred = 1f - Math.Clamp(offsetMetres / OffsetForNothing, 0f, 1f);
        var square = 1f - Math.Clamp(degrees / DegreesForNothing, 0f, 1f);
        return PerBay + (int)MathF.Round(CleanParkMost / 2f * (centred + square));
    }

    /// <summary>Ends the drive's score: a win adds the bonuses; either way the total goes to the store once.</summary>
    public void End(bool won, float secondsLeft, float healthFraction)
    {
        if (Ended)
        {
            return;
        }

        Ended = true;
        _endFrame = Clock.FrameCount;
        if (won)
        {
            TimeBonus = PerSecondLeft * (int)MathF.Max(0f, float.IsFinite(secondsLeft) ? secondsLeft : 0f);
            var percent = float.IsFinite(healthFraction) ? Math.Clamp(healthFraction, 0f, 1f) * 100f : 0f;
            HealthBonus = PerHealthPercent * (int)MathF.Round(percent);
        }

        GameManager.Instance!.Score = Total;
    }

    protected override void OnEnabled() => ParkingManager.VehicleParkedCompleted += Parked;

    protected override void OnDisabled() => ParkingManager.VehicleParkedCompleted -= Parked;

    // The collector is wired after this is added, so it is heard from the first frame on.
    protected override void OnFirstFrame()
    {
        if (Pickups.IsAlive())
        {
            Pickups.PickedUp += PickedUp;
        }
    }

    protected override void OnDestroyed()
    {
        if (Pickups.IsAlive())
        {
            Pickups.PickedUp -= PickedUp;
        }
    }

    // The waypoint chain and the level's steps only count; their counts are read here rather than taught to call out.
    protected override void OnFrame()
    {
        if (!Counts())
        {
            return;
        }

        var waypoints = Waypoints.IsAlive() ? Waypoints.count : 0;
        var targets = TargetsReached?.Invoke() ?? 0;
        if (waypoints <= _waypointsSeen && targets <= _targetsSeen)
        {
            return;
        }

        Targets += (PerWaypoint * Math.Max(0, waypoints - _waypointsSeen)) + (PerTarget * Math.Max(0, targets - _targetsSeen));
        _waypointsSeen = Math.Max(_waypointsSeen, waypoints);
        _targetsSeen = Math.Max(_targetsSeen, targets);
        Kept();
    }

    private void PickedUp(SceneObject pickup)
    {
        if (Counts())
        {
            Collected += PerPickup;
            Kept();
        }
    }

    // The last bay or target is what ends a drive: its own points may arrive just after the end, in the same frame.
    private bool Counts() => !Ended || Clock.FrameCount == _endFrame;

    private void Kept()
    {
        if (Ended)
        {
            GameManager.Instance!.Score = Total;
        }
    }

    private void Parked(Vehicle? vehicle, ParkingArea area)
    {
        if (!Counts() || !Vehicle.IsAlive())
        {
            return;
        }

        var bay = area.Transform;
        var offset = Vehicle.Position - bay.Position;
        var sideways = new Vector2(offset.X, offset.Z).Length();
        Parking += ForBay(sideways, DegreesOffLines(Vehicle.Forward, bay.Forward));
        Kept();
    }

    // Bays are entered nose or tail first alike: the angle to the lines is taken either way round.
    private static float DegreesOffLines(Vector3 vehicle, Vector3 bay)
    {
        var a = new Vector2(vehicle.X, vehicle.Z);
        var b = new Vector2(bay.X, bay.Z);
        if (a.LengthSquared() < 1e-8f || b.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        var cos = MathF.Abs(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)));
        return MathF.Acos(Math.Clamp(cos, 0f, 1f)) * 180f / MathF.PI;
    }
}
