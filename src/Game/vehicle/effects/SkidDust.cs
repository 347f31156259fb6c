using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Vehicles.Effects;

/// <summary>
/// Dust kicked up at each rear wheel while its tyre slides over the ground (skidding, sliding sideways,
/// spinning up), thicker the faster it slides. It only reads the wheels; the drive is untouched.
/// </summary>
public sealed class SkidDust : Component
{
    private const float FullSlip = 8f;
    private const float BaseRate = 45f;
    private ParticleEffect[] _dust = [];
    private WheelSuspension[] _wheels = [];

    /// <summary>Sliding speed of a tyre over the ground, metres a second, from which it raises dust.</summary>
    public float SlipThreshold { get; set; } = 2f;

    /// <summary>The dust emitters, one for each rear wheel.</summary>
    public IReadOnlyList<ParticleEffect> Dust => _dust;

    /// <summary>How fast a tyre slides over the ground, both ways together.</summary>
    public static float SlipOf(in WheelContact hit) => MathF.Sqrt((hit.LengthwiseSlip * hit.LengthwiseSlip) + (hit.SidewaysSlip * hit.SidewaysSlip));

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var drive = GetComponent<DriveController>() ?? SceneObject.FindComponentBelow<DriveController>();
        if (drive is null || drive.Wheels.Count < 4)
        {
            return;
        }

        // The wheels are set front left, front right, rear left, rear right.
        _wheels = [drive.Wheels[2], drive.Wheels[3]];
        _dust = [.. _wheels.Select((_, i) => MakeDust(i))];
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        for (var i = 0; i < _wheels.Length; i++)
        {
            var dust = _dust[i];
            if (!_wheels[i].TryGetContact(out var hit) || SlipOf(hit) <= SlipThreshold)
            {
                dust.Stop(false);
                continue;
            }

            dust.Transform.Position = hit.Point + (hit.Normal * 0.1f);
            dust.Settings.RatePerSecond = BaseRate * Math.Clamp(SlipOf(hit) / FullSlip, 0.3f, 1f);
            if (!dust.IsPlaying)
            {
                dust.Play(false);
            }
        }
    }

    private ParticleEffect MakeDust(int index)
    {
        var dust = new SceneObject(World, "Skid dust", Transform).AddComponent<ParticleEffect>();
        dust.Settings = new ParticleSettings
        {
            RatePerSecond = BaseRate,
            LifetimeMin = 0.8f,
            LifetimeMax = 1.5f,
            SpeedMin = 0.4f,
            SpeedMax = 1.6f,
            Direction = Vector3.UnitY,
            SpreadDegrees = 65f,
            StartRadius = 0.3f,
            Gravity = new(0f, 0.25f, 0f),
            Drag = 1.5f,
            StartSize = 0.5f,
            EndSize = 1.9f,
            StartColor = new Color(0.62f, 0.58f, 0.5f, 0.45f),
            EndColor = new Color(0.7f, 0.67f, 0.6f, 0f),
            MaxParticles = 80,
            Seed = 11u + (uint)index,
        };
        return dust;
    }
}
