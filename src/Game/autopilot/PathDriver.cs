using System.Numerics;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Autopilot;

/// <summary>Drives a vehicle along a line, forward or backing: pure pursuit for the wheel, the speed planner for the pedals.</summary>
internal sealed class PathDriver
{
    private readonly BuiltVehicle _vehicle;
    private readonly VehicleFrame _frame;
    private readonly float _topSpeed;
    private readonly bool _stopAtEnd;
    private readonly bool _reversing;

    public PathDriver(BuiltVehicle vehicle, VehicleFrame frame, PathLine line, float topSpeed, bool stopAtEnd, bool reversing = false)
    {
        _vehicle = vehicle;
        _frame = frame;
        Line = line;
        _topSpeed = topSpeed;
        _stopAtEnd = stopAtEnd;
        _reversing = reversing;
    }

    public PathLine Line { get; }

    /// <summary>How far along the line the vehicle has come, metres.</summary>
    public float Along { get; private set; }

    /// <summary>True once the end is reached (and, stopping there, the vehicle stands).</summary>
    public bool Finished { get; private set; }

    /// <summary>How slowly to take the last metres to a stop.</summary>
    public float Creep { get; init; } = 1.2f;

    /// <summary>How near the end counts as there when stopping, metres.</summary>
    public float StopTolerance { get; init; } = 0.35f;

    /// <summary>One frame of driving.</summary>
    public DriveInput Step()
    {
        var drive = _vehicle.Drive;
        // Progress is the centre's: a stop at the end puts the vehicle's middle on the last point.
        var centre = _frame.Centre;
        Along = Line.Project(new Vector3(centre.X, 0f, centre.Y));
        var left = Line.Length - Along;
        var speed = _frame.Speed;
        if (_stopAtEnd ? left <= StopTolerance : left <= MathF.Max(PursuitSteering.LookAhead(speed) * 0.5f, 2f))
        {
            Finished = !_stopAtEnd || MathF.Abs(speed) < 0.4f;
            return PedalControl.Hold(speed);
        }

        // Forward, the look-ahead counts from the rear axle, behind the centre the progress is measured at.
        // The look-ahead counts from the rear axle: behind the centre the progress is measured at going forward,
        // ahead of it backing.
        var look = _reversing ? 5f + _frame.RearOffset : PursuitSteering.LookAhead(speed) - _frame.RearOffset;
        var steer = PursuitSteering.Steer(_frame, Line.PointAt(Along + look), drive, _reversing);
        var target = SpeedPlanner.Plan(Line, Along, _topSpeed, _stopAtEnd, Creep, StopTolerance);
        return _reversing ? PedalControl.Backward(speed, target, steer) : PedalControl.Forward(speed, target, steer);
    }
}
