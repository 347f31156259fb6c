using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.VehiclePhysics;

/// <summary>
/// Drives a four-wheeled vehicle from the player's input or a script: throttle, brakes that turn into
/// reverse at a stop, speed-sensitive steering and a handbrake, on the <see cref="WheelSuspension"/>s it is
/// wired with. It sits on the vehicle's root next to the <see cref="PhysicsBody"/>. Disabled, it holds the brakes.
/// </summary>
public sealed partial class DriveController : Component
{
    /// <summary>Below this speed (m/s) the brake pedal reverses and the throttle pulls away again.</summary>
    public const float NearlyStoppedSpeed = 1f;

    private const int FrontLeft = 0;
    private const int FrontRight = 1;
    private const int RearLeft = 2;
    private const int RearRight = 3;

    private WheelSuspension[] _wheels = [];
    private readonly Transform?[] _visuals = new Transform?[4];
    private VehicleTuning _tuning = VehicleTuning.Default;
    private PhysicsBody? _body;
    private float _steer;
    private bool _reversing;

    /// <summary>How the vehicle drives; setting it applies it at once to a wired vehicle.</summary>
    public VehicleTuning Tuning
    {
        get => _tuning;
        set
        {
            _tuning = value ?? VehicleTuning.Default;
            ApplyTuning();
        }
    }

    /// <summary>Input used instead of the player's while set (bots, tests, cut-scenes).</summary>
    public DriveInput? ScriptedInput { get; set; }

    /// <summary>True between <see cref="StartEngine"/> and <see cref="StopEngine"/>.</summary>
    public bool IsEngineRunning { get; private set; }

    /// <summary>The input applied this frame.</summary>
    public DriveInput AppliedInput { get; private set; }

    /// <summary>Speed along the vehicle's forward direction, metres per second; negative when backing up.</summary>
    public float CurrentSpeed => Body is { } body ? Vector3.Dot(body.Velocity, Transform.Forward) : 0f;

    /// <summary><see cref="CurrentSpeed"/> in kilometres per hour.</summary>
    public float SpeedKmh => CurrentSpeed * 3.6f;

    /// <summary>−1 in reverse, 0 in neutral (engine off or standing), 1 to 5 by speed going forward.</summary>
    public int CurrentGear { get; private set; }

    /// <summary>The front steering angle in degrees (positive is right).</summary>
    public float SteeringAngle { get; private set; }

    /// <summary>The wired wheels: front left, front right, rear left, rear right (empty until wired).</summary>
    public IReadOnlyList<WheelSuspension> Wheels => _wheels;

    private PhysicsBody? Body => _body.IsAlive() ? _body : _body = GetComponent<PhysicsBody>();

    /// <summary>Wires the four wheels; the front two steer. Applies the tuning to them.</summary>
    public void SetWheels(WheelSuspension frontLeft, WheelSuspension frontRight, WheelSuspension rearLeft, WheelSuspension rearRight)
    {
        _wheels = [frontLeft, frontRight, rearLeft, rearRight];
        ApplyTuning();
        if (!IsLive)
        {
            HoldBrakes();
        }
    }

    /// <summary>Wires the drawn wheels, in the same order; each is placed on its wheel's pose every frame.</summary>
    public void SetWheelVisuals(Transform? frontLeft, Transform? frontRight, Transform? rearLeft, Transform? rearRight)
    {
        _visuals[FrontLeft] = frontLeft;
        _visuals[FrontRight] = frontRight;
        _visuals[RearLeft] = rearLeft;
        _visuals[RearRight] = rearRight;
    }

    /// <summary>Starts the engine: input drives the vehicle while the controller is enabled.</summary>
    public void StartEngine() => IsEngineRunning = true;

    /// <summary>Stops the engine: no more drive, and the vehicle rolls to a halt on its brakes.</summary>
    public void StopEngine() => IsEngineRunning = false;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        ApplyTuning();
        if (!Enabled)
        {
            HoldBrakes(); // A van parked in a scene with its controller off stays put.
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => ApplyTuning();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = ScriptedInput ?? ReadPlayerInput();
        Drive(input, Clock.FrameSeconds);
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => PlaceVisuals();

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        AppliedInput = DriveInput.None;
        CurrentGear = 0;
        HoldBrakes();
    }
}
