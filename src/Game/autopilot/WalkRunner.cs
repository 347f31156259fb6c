/*
 * Steers the guard on foot by writing a scripted input on each Step. Step first passes the points
 * already reached, then heads for whatever Target picks: the next point, or the way to the
 * vehicle's door. A leg to the vehicle is done only once driving has begun; otherwise passing the
 * last point ends it.
 */
using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>A <see cref="WalkLeg"/>: the guard walks its points, then (to the vehicle) round to the driver's door until he takes the wheel.</summary>
internal sealed class WalkRunner : LegRunner
{
    private const float Reached = 0.7f;
    private readonly WalkLeg _leg;
    private readonly List<Vector2> _points;
    private int _next;
    private bool _atDoor;

    public WalkRunner(AutopilotContext context, WalkLeg leg)
        : base(context)
    {
        _leg = leg;
        _points = [.. leg.Points.Select(PathLine.Flat)];
    }

    public override string Kind => "Walk";

    public override bool OnFoot => true;

    public override string Doing => _next < _points.Count ? $"walking to point {_next + 1}" : "walking to the door";

    /// <summary>
    /// Each passed point is worth 100, less the metres still to go: two points passed and 5 m left
    /// gives 195.
    /// </summary>
    public override float Progress => (_next * 100f) + (_atDoor ? 100f : 0f) - Vector2.Distance(Guard, Target());

    public override bool Waiting => !Context.Session.Guard.SceneObject.IsActiveInScene;

    private Vector2 Guard => PathLine.Flat(Context.Session.Guard.Transform.Position);

    public override void Step()
    {
        var guard = Context.Session.Guard;
        // Tested before the inactive guard's early return, which would otherwise keep the leg from
        // finishing if he is hidden while driving.
        if (_leg.ToVehicle && Context.IsDriving)
        {
            Done = true;
            return;
        }

        if (!guard.SceneObject.IsActiveInScene)
        {
            return;
        }

        // A loop, so points lying close together can all be passed in one step.
        while (_next < _points.Count && Vector2.Distance(Guard, _points[_next]) < Reached)
        {
            _next++;
        }

        if (_next >= _points.Count && !_leg.ToVehicle)
        {
            guard.ScriptedInput = Vector3.Zero;
            Done = true;
            return;
        }

        if (_next >= _points.Count && !_atDoor && Vector2.Distance(Guard, Target()) < Reached)
        {
            // Stays set until Replan, switching Target from DoorWay.Next to the door itself.
            _atDoor = true;
        }

        var to = Target() - Guard;
        var distance = to.Length();
        // The zero case avoids dividing by a vanishing distance.
        var dir = distance > 1e-3f ? to / distance : Vector2.Zero;
        // Run the long stretches, walk the last steps so as not to overshoot a point or bump the door.
        var push = distance > 3f ? 1f : MathF.Max(0.45f, distance / 3f * 0.85f);
        // At 2 m the push is about 0.57; below roughly 1.6 m the 0.45 floor holds.
        guard.ScriptedInput = new Vector3(dir.X, 0f, dir.Y) * push;
    }

    /// <summary>
    /// Passed points stay passed; only the door approach starts over.
    /// </summary>
    public override void Replan() => _atDoor = false;

    private Vector2 Target()
    {
        if (_next < _points.Count)
        {
            return _points[_next];
        }

        return _atDoor ? DoorWay.Door(Context.Session.Vehicle) : DoorWay.Next(Context.Session.Vehicle, Guard);
    }
}
