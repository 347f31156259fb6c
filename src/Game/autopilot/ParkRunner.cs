using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// A <see cref="ParkLeg"/>: drives the approach and on into the bay along its heading, stopping with the
/// vehicle's centre on the bay's; backs out and tries again when it sits crooked; then holds still until the
/// bay's parking area reports parked (or is gone).
/// </summary>
internal sealed class ParkRunner : LegRunner
{
    // Up to an aisle's width out: a nearer line-up turns the nose in across the next bay, into its parked car.
    private const float LineUp = 12f;
    private const int MaxAttempts = 4;
    private readonly Vector2 _bay;
    private readonly Vector2 _facing;
    private readonly ParkingArea? _area;
    private readonly IReadOnlyList<Vector3> _approach;
    private LegDriver _driver = null!;
    private Phase _phase;
    private int _attempts;
    private float _held;
    private float _lineUp = LineUp;

    public ParkRunner(AutopilotContext context, ParkLeg leg)
        : base(context)
    {
        _bay = PathLine.Flat(leg.Bay.Position);
        var facing = leg.Bay.Facing;
        _facing = Vector2.Normalize(new Vector2(facing.X, facing.Z));
        _approach = leg.Approach;
        _area = ParkingAreas.Nearest(context.Session.World, leg.Bay.Position);
        StartApproach();
    }

    private enum Phase
    {
        Approach,
        Backing,
        Final,
        Hold,
    }

    public override string Kind => "Park";

    public override float Progress => (_attempts * 1000f) + ((int)_phase * 100f) + _driver.Along;

    public override bool Waiting => _phase == Phase.Hold || !Context.CanDrive;

    public override string Doing => $"parking ({_phase}, try {_attempts + 1}; {BayAlignment.Of(Context.Frame, _bay, _facing)})";

    /// <summary>Set when the bay could not be got into straight after every try.</summary>
    public string? Failure { get; private set; }

    public override void Step()
    {
        if (!Context.IsDriving)
        {
            return;
        }

        if (_phase == Phase.Hold)
        {
            StepHold();
            return;
        }

        Context.Drive(_driver.Step());
        if (!_driver.Finished)
        {
            return;
        }

        if (_phase == Phase.Backing)
        {
            StartFinal(reversed: false);
            return;
        }

        var vehicle = Context.Session.Vehicle;
        var wheels = vehicle.Entry.Wheels.Tops.Select(t => PathLine.Flat(vehicle.Transform.LocalToWorldPoint(t)));
        if (BayAlignment.Of(Context.Frame, _bay, _facing).Good || BayAlignment.WheelsIn(wheels, vehicle.Entry.Wheels.Radius, _bay, _facing))
        {
            _phase = Phase.Hold;
            _held = 0f;
        }
        else
        {
            Retry();
        }
    }

    public override void Replan() => Retry();

    private void StepHold()
    {
        Context.Drive(PedalControl.Hold(Context.Frame.Speed));
        if (_area is null || !_area.IsAlive() || !_area.SceneObject.IsActiveInScene || _area.AreaParked)
        {
            Done = true;
            return;
        }

        // The countdown should have run out by now: a wheel must be off the marking.
        _held += Context.Session.World.Clock.FrameSeconds;
        if (_held > _area.parkingTime + 3f)
        {
            Retry();
        }
    }

    private void StartApproach()
    {
        List<Vector3> points = [.. _approach];
        if (points.Count == 0)
        {
            points.Add(Ground(Context.Frame.Centre));
        }

        // The turn in starts on the line the approach ends on (a lot's aisle): line up there, on the bay's axis.
        var last = PathLine.Flat(points[^1]);
        var right = new Vector2(-_facing.Y, _facing.X);
        _lineUp = Math.Clamp(-Vector2.Dot(last - _bay, _facing), 4f, LineUp);
        if (MathF.Abs(Vector2.Dot(last - _bay, right)) > 0.5f)
        {
            points.Add(Ground(_bay - (_facing * _lineUp)));
        }

        points.Add(Ground(_bay));
        _driver = new LegDriver(Context.Session.Vehicle, Context.Frame, points, 7f, stopAtEnd: true, radius: 6.5f, creep: 0.9f, stopTolerance: 0.2f);
        _phase = Phase.Approach;
    }

    private void Retry()
    {
        _attempts++;
        if (_attempts >= MaxAttempts)
        {
            Failure = $"could not park straight in the bay at ({_bay.X:0.0}, {_bay.Y:0.0}) after {MaxAttempts} tries ({BayAlignment.Of(Context.Frame, _bay, _facing)})";
            Context.Drive(PedalControl.Hold(Context.Frame.Speed));
            return;
        }

        // Back out along the bay's axis, far enough to come in again straight.
        StartFinal(reversed: true);
    }

    private void StartFinal(bool reversed)
    {
        var mouth = _bay - (_facing * MathF.Max(_lineUp, 6f));
        var line = reversed
            ? new PathLine([Ground(Context.Frame.Centre), Ground(_bay - (_facing * 4f)), Ground(mouth)])
            : new PathLine([Ground(mouth), Ground(_bay - (_facing * 4f)), Ground(_bay)]);
        _driver = new LegDriver(new PathDriver(Context.Session.Vehicle, Context.Frame, line, 2.5f, stopAtEnd: true, reversing: reversed)
        {
            Creep = 0.9f,
            StopTolerance = reversed ? 0.8f : 0.2f,
        });
        _phase = reversed ? Phase.Backing : Phase.Final;
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);
}
