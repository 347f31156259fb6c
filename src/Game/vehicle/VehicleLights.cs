using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Vehicles;

/// <summary>
/// A vehicle's lamps as the driving asks for them: the brake lights while the brake slows it, the white
/// reversing lights while it backs up, and the headlights, their beams on the road and the tail lights after dark.
/// </summary>
public sealed class VehicleLights : Component
{
    // A look built after the vehicle is found on a later frame; no need to search every one.
    private const int LookSearchFrames = 30;

    private readonly List<SceneObject> _brakeLights = [];
    private readonly List<SceneObject> _reversingLights = [];
    private readonly List<NightGlow> _nightLights = [];
    private DriveController? _drive;
    private NightLook? _look;
    private int _framesToSearch;

    /// <summary>True while the brake lights are on.</summary>
    public bool IsBraking { get; private set; }

    /// <summary>True while the reversing lights are on.</summary>
    public bool IsReversing { get; private set; }

    /// <summary>True while the headlights and their beams are on.</summary>
    public bool HeadlightsOn { get; private set; }

    /// <summary>The brake lamps, shown only while braking.</summary>
    public IReadOnlyList<SceneObject> BrakeLights => _brakeLights;

    /// <summary>The reversing lamps, shown only while reversing.</summary>
    public IReadOnlyList<SceneObject> ReversingLights => _reversingLights;

    /// <summary>The lamps and beams that follow the night: headlights, tail lights and the light on the road.</summary>
    public IReadOnlyList<NightGlow> NightLights => _nightLights;

    /// <summary>Whether a drive controller's pedals are slowing it: the brake going forward, the throttle while backing up.</summary>
    public static bool Braking(DriveController? drive) =>
        drive is { IsLive: true } && (drive.CurrentGear == -1 ? drive.AppliedInput.Throttle : drive.AppliedInput.Brake) > 0f;

    /// <summary>Whether a drive controller is backing its vehicle up.</summary>
    public static bool Reversing(DriveController? drive) => drive is { IsLive: true } && drive.CurrentGear == -1;

    /// <summary>Adds a brake lamp, out until the brake is pressed.</summary>
    public void AddBrakeLight(SceneObject lamp) => Add(_brakeLights, lamp);

    /// <summary>Adds a reversing lamp, out until the vehicle backs up.</summary>
    public void AddReversingLight(SceneObject lamp) => Add(_reversingLights, lamp);

    /// <summary>Adds a lamp or beam that is lit at night.</summary>
    public void AddNightLight(NightGlow glow) => _nightLights.Add(glow);

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        _drive ??= GetComponent<DriveController>();
        var braking = Braking(_drive);
        var reversing = Reversing(_drive);
        Show(_brakeLights, IsBraking, braking);
        Show(_reversingLights, IsReversing, reversing);
        (IsBraking, IsReversing) = (braking, reversing);
        FollowNight();
    }

    private static void Add(List<SceneObject> lamps, SceneObject lamp)
    {
        lamp.Active = false;
        lamps.Add(lamp);
    }

    private static void Show(List<SceneObject> lamps, bool was, bool now)
    {
        if (was == now)
        {
            return;
        }

        foreach (var lamp in lamps)
        {
            lamp.Active = now;
        }
    }

    // The night look lights every glow when night falls; a vehicle built after that catches up here.
    private void FollowNight()
    {
        if (!_look.IsAlive() && --_framesToSearch <= 0)
        {
            _look = World.FindFirst<NightLook>();
            _framesToSearch = LookSearchFrames;
        }

        if (!_look.IsAlive())
        {
            // Not found yet: the lamps stand as the look last left them.
            HeadlightsOn = _nightLights.Count > 0 && _nightLights[0].IsLit;
            return;
        }

        HeadlightsOn = _look.IsNight;
        foreach (var glow in _nightLights)
        {
            if (glow.IsLit != HeadlightsOn)
            {
                glow.Apply(HeadlightsOn);
            }
        }
    }
}
