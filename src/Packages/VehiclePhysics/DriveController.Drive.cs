using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.VehiclePhysics;

public sealed partial class DriveController
{
    private const float StickDeadZone = 0.15f;
    private const float SteerInRate = 2.5f;
    private const float SteerOutRate = 4f;
    private const float SteerAtTopSpeed = 0.35f;
    private const float EngineOffBrake = 0.3f;
    private const float DriveFadeBand = 0.25f;
    private const int Gears = 5;

    /// <summary>Keys, triggers and the left stick, as one frame of driving.</summary>
    private DriveInput ReadPlayerInput()
    {
        var keys = Input;
        var throttle = MathF.Max(keys.IsHeld(Key.W) || keys.IsHeld(Key.Up) ? 1f : 0f, keys.AxisValue(GamepadAxis.RightTrigger));
        var brake = MathF.Max(keys.IsHeld(Key.S) || keys.IsHeld(Key.Down) ? 1f : 0f, keys.AxisValue(GamepadAxis.LeftTrigger));
        var steer = (keys.IsHeld(Key.D) || keys.IsHeld(Key.Right) ? 1f : 0f) - (keys.IsHeld(Key.A) || keys.IsHeld(Key.Left) ? 1f : 0f);
        var stick = keys.AxisValue(GamepadAxis.LeftX);
        if (MathF.Abs(stick) > StickDeadZone && MathF.Abs(stick) > MathF.Abs(steer))
        {
            steer = stick;
        }

        var handbrake = keys.IsHeld(Key.Space) || keys.IsHeld(GamepadButton.South);
        return new DriveInput(throttle, brake, steer, handbrake);
    }

    /// <summary>Turns one frame of input into steering, motor and brake torques on the wheels.</summary>
    private void Drive(DriveInput input, float dt)
    {
        if (Wheels.Count == 0)
        {
            return;
        }

        var throttle = Math.Clamp(input.Throttle, 0f, 1f);
        var brake = Math.Clamp(input.Brake, 0f, 1f);
        var speed = CurrentSpeed;
        AppliedInput = input with { Throttle = throttle, Brake = brake };
        Steer(Math.Clamp(input.Steer, -1f, 1f), speed, dt);

        if (!IsEngineRunning)
        {
            _reversing = false;
            CurrentGear = 0;
            SetTorques(0f, MathF.Max(brake, EngineOffBrake), input.Handbrake);
            return;
        }

        // Near a stop the pedals pick the direction: brake backs up, throttle pulls away.
        if (MathF.Abs(speed) < NearlyStoppedSpeed)
        {
            if (brake > 0f && throttle <= 0f)
            {
                _reversing = true;
            }
            else if (throttle > 0f)
            {
                _reversing = false;
            }
        }

        var pedal = _reversing ? brake : throttle;
        var drive = _reversing ? -brake * DriveFade(-speed, _tuning.ReverseSpeed) : throttle * DriveFade(speed, _tuning.TopSpeed);
        var stopping = _reversing ? throttle : brake;

        // Off the pedal the engine drags the driven wheels; not when the drive only fades at the speed limit.
        var engineBrake = pedal <= 0f && stopping <= 0f ? _tuning.EngineBrakeTorque : 0f;
        CurrentGear = Gear(speed, drive);
        SetTorques(drive * _tuning.MaxDriveTorque, stopping, input.Handbrake, engineBrake);
    }

    /// <summary>Full drive up to the last quarter below the limit, then fading to none at it.</summary>
    private static float DriveFade(float speed, float limit)
    {
        if (limit <= 0f)
        {
            return 0f;
        }

        return Math.Clamp((limit - speed) / (limit * DriveFadeBand), 0f, 1f);
    }

    private int Gear(float speed, float drive)
    {
        if (_reversing && (speed < -0.1f || drive < 0f))
        {
            return -1;
        }

        if (speed < 0.1f && drive <= 0f)
        {
            return 0;
        }

        var band = _tuning.TopSpeed / Gears;
        return band <= 0f ? 1 : Math.Clamp(1 + (int)(MathF.Max(speed, 0f) / band), 1, Gears);
    }

    /// <summary>Eases the wheel towards the input, back to centre faster, with less lock at speed.</summary>
    private void Steer(float target, float speed, float dt)
    {
        var rate = MathF.Abs(target) < MathF.Abs(_steer) || MathF.Sign(target) != MathF.Sign(_steer) ? SteerOutRate : SteerInRate;
        var step = rate * MathF.Max(dt, 0f);
        _steer = MathF.Abs(target - _steer) <= step ? target : _steer + (MathF.Sign(target - _steer) * step);
        var fastness = _tuning.TopSpeed > 0f ? Math.Clamp(MathF.Abs(speed) / _tuning.TopSpeed, 0f, 1f) : 0f;
        SteeringAngle = _steer * _tuning.MaxSteeringAngle * (1f + ((SteerAtTopSpeed - 1f) * fastness));
        _wheels[FrontLeft].SteeringAngle = SteeringAngle;
        _wheels[FrontRight].SteeringAngle = SteeringAngle;
    }

    /// <summary>
    /// Shares the motor torque and the engine's drag over the driven wheels and brakes all four; the handbrake
    /// locks the rear and loosens their grip so the tail slides.
    /// </summary>
    private void SetTorques(float motorTorque, float brake, bool handbrake, float engineBrake = 0f)
    {
        var driven = _tuning.AllWheelDrive ? 4 : 2;
        for (var i = 0; i < 4; i++)
        {
            var wheel = _wheels[i];
            var rear = i >= RearLeft;
            var drives = _tuning.AllWheelDrive || rear;
            var locked = handbrake && rear;
            var pedalBrake = (_tuning.BrakeTorque * brake) + (drives ? engineBrake / driven : 0f);
            wheel.DriveTorque = drives && !locked ? motorTorque / driven : 0f;
            wheel.BrakeTorque = locked ? MathF.Max(pedalBrake, _tuning.HandbrakeTorque) : pedalBrake;
            var grip = _tuning.Grip * (locked ? _tuning.HandbrakeGrip : 1f);
            wheel.LengthwiseGrip = TyreGrip.Lengthwise with { Stiffness = grip };
            wheel.SidewaysGrip = TyreGrip.Sideways with { Stiffness = grip };
        }
    }

    private void HoldBrakes()
    {
        if (Wheels.Count > 0)
        {
            SetTorques(0f, 1f, handbrake: false);
        }
    }
}
