using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.VehiclePhysics;

public sealed partial class DriveController
{
    private const float SuspensionHertz = 1.5f;
    private const float SuspensionDampingRatio = 0.4f;

    /// <summary>Puts the tuning's mass on the body, its grip on the tyres and a suspension sized for that mass.</summary>
    private void ApplyTuning()
    {
        if (Body is { } body)
        {
            body.Mass = _tuning.Mass;
        }

        if (Wheels.Count == 0)
        {
            return;
        }

        // Every vehicle sits at the same ride height whatever it weighs: the springs follow the mass.
        var cornerMass = _tuning.Mass / 4f;
        var omega = 2f * MathF.PI * SuspensionHertz;
        var spring = cornerMass * omega * omega;
        var damper = 2f * SuspensionDampingRatio * MathF.Sqrt(spring * cornerMass);
        foreach (var wheel in Wheels)
        {
            wheel.SpringRate = spring;
            wheel.DamperRate = damper;
            wheel.RollingResistance = _tuning.RollingResistance;
            wheel.LengthwiseGrip = TyreGrip.Lengthwise with { Stiffness = _tuning.Grip };
            wheel.SidewaysGrip = TyreGrip.Sideways with { Stiffness = _tuning.Grip };
        }
    }

    /// <summary>Moves each drawn wheel onto its wheel's pose: suspension travel, steering and spin.</summary>
    private void PlaceVisuals()
    {
        for (var i = 0; i < _wheels.Length; i++)
        {
            if (_visuals[i] is { } visual && visual.IsAlive())
            {
                _wheels[i].GetWheelPose(out var position, out var rotation);
                visual.Position = position;
                visual.Rotation = rotation;
            }
        }
    }
}
