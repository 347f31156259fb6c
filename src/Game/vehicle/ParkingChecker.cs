using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Vehicles;

/// <summary>
/// The parking rule: once every grounded wheel has stood on one spot's marked ground for the spot's
/// parking time, without a wheel on other ground in between, the spot is parked and reported.
/// </summary>
public class ParkingChecker : Component
{
    public ParkingManager _ParkingManager = null!;
    public Vehicle? _vehicle;
    public ParkingArea? _AreaParked;
    public WheelSuspension[] wheelColliders = [];
    public bool isParked;
    public string ParkingTag = "ps";
    public bool flag = true;
    public bool _AllWheelsOk;
    public float _timer;
    public SceneObject? ParkingSpotObject;

    /// <summary>Every wheel on this object and its active descendants, parents before children.</summary>
    public void GetAllWheelColliders() => wheelColliders = [.. SceneObject.FindComponentsBelow<WheelSuspension>()];

    public void IsCarParked()
    {
        if (_AllWheelsOk)
        {
            if (flag)
            {
                if (!_AreaParked.IsAlive())
                {
                    _AreaParked = AreaOf(ParkingSpotObject!);
                }

                flag = false;
                _timer = _AreaParked.parkingTime;
            }

            if (!isParked)
            {
                StartTimer();
            }

            return;
        }

        if (_AreaParked.IsAlive())
        {
            _AreaParked.StoppingTimer(_timer);
        }

        isParked = false;
        _AreaParked = null;
        flag = true;
        if (ParkingSpotObject.IsAlive())
        {
            _timer = AreaOf(ParkingSpotObject).parkingTime;
        }
    }

    /// <summary>One step of the countdown in game time; at zero the parking is completed.</summary>
    public void StartTimer()
    {
        var area = _AreaParked!;
        _timer -= Clock.FrameSeconds;
        area.RunningTimer(_timer);
        if (_timer > 0f)
        {
            return;
        }

        _AllWheelsOk = false;
        isParked = true;
        _ParkingManager.VehicleParked(_vehicle, area);
        area.StoppingTimer(_timer);
        area.AreaParked = true;
    }

    public void setisParked(bool a) => isParked = a;

    public bool getisParked() => isParked;

    public void setParkingSpotObject(SceneObject? a) => ParkingSpotObject = a;

    public SceneObject? getParkingSpotObject() => ParkingSpotObject;

    protected override void OnFirstFrame()
    {
        _ParkingManager = FindFirst<ParkingManager>()!;
        _vehicle = GetComponent<Vehicle>();
        GetAllWheelColliders();
    }

    protected override void OnFrame()
    {
        TestWheels();
        IsCarParked();
    }

    // Marked ground is found on the touched object or the nearest ancestor; the scene must provide one.
    private static ParkingArea AreaOf(SceneObject spot) => spot.FindComponentAbove<ParkingArea>()!;

    private void TestWheels()
    {
        foreach (var wheel in wheelColliders)
        {
            // A wheel in the air neither passes nor fails; nor does one whose ground was just removed.
            if (!wheel.TryGetContact(out var hit) || !hit.Surface.IsAlive())
            {
                continue;
            }

            var ground = hit.Surface.SceneObject;
            if (!ground.HasTag(ParkingTag))
            {
                _AllWheelsOk = false;
                return;
            }

            ParkingSpotObject = ground;
            _AllWheelsOk = true;
        }
    }
}
