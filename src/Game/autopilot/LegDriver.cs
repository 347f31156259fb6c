using System.Numerics;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// Drives a leg's points: when the first lies behind the vehicle (as after parking nose-in) it backs to it
/// first, then goes forward along the rest with the corners rounded.
/// </summary>
internal sealed class LegDriver
{
    private const float BehindBy = 1.5f;
    private const float LeadIn = 4f;
    private readonly PathDriver? _backing;
    private readonly PathDriver _forward;
    private readonly float _backingLength;

    public LegDriver(BuiltVehicle vehicle, VehicleFrame frame, IReadOnlyList<Vector3> points, float topSpeed, bool stopAtEnd, float radius = CornerRounding.Radius, float creep = 1.2f, float stopTolerance = 0.35f)
    {
        List<Vector3> ahead = [.. points];
        var centre = frame.Centre;
        if (ahead.Count > 0 && Vector2.Dot(PathLine.Flat(ahead[0]) - centre, frame.Forward) < -BehindBy)
        {
            var line = new PathLine([new Vector3(centre.X, 0f, centre.Y), ahead[0]]);
            _backing = new PathDriver(vehicle, frame, line, 2.5f, stopAtEnd: true, reversing: true) { Creep = 1f, StopTolerance = 0.8f };
            _backingLength = line.Length;
        }
        else if (ahead.Count > 0 && Vector2.Distance(PathLine.Flat(ahead[0]), centre) > LeadIn)
        {
            // A first point well ahead: start the line where the vehicle stands, so the way there counts as progress.
            ahead.Insert(0, new Vector3(centre.X, 0f, centre.Y));
        }

        if (ahead.Count == 0)
        {
            ahead.Add(new Vector3(centre.X, 0f, centre.Y));
        }

        _forward = new PathDriver(vehicle, frame, new PathLine(CornerRounding.Round(ahead, radius)), topSpeed, stopAtEnd) { Creep = creep, StopTolerance = stopTolerance };
    }

    /// <summary>Just one line, as it stands.</summary>
    public LegDriver(PathDriver only) => _forward = only;

    public bool Backing => _backing is { Finished: false };

    public float Along => Backing ? _backing!.Along : _backingLength + _forward.Along;

    public bool Finished => !Backing && _forward.Finished;

    public DriveInput Step() => Backing ? _backing!.Step() : _forward.Step();
}
