using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;

namespace CashRoute.Game.Vehicles.Effects;

/// <summary>
/// Sparks at the contact point and a short shake of the main camera when the body is knocked harder than
/// the threshold; both grow with how far the knock's speed is past it.
/// </summary>
public sealed class KnockSparks : Component
{
    /// <summary>Closing speed, metres a second, past which a knock throws sparks.</summary>
    public float Threshold { get; set; } = 5f;

    /// <summary>Closing speed at which the effect is at its strongest.</summary>
    public float FullSpeed { get; set; } = 20f;

    /// <summary>Sparks thrown by the weakest knock past the threshold.</summary>
    public int MinSparks { get; set; } = 10;

    /// <summary>Sparks thrown by a knock at full speed.</summary>
    public int MaxSparks { get; set; } = 60;

    /// <summary>Camera shake, metres, of a knock at full speed.</summary>
    public float MaxShake { get; set; } = 0.35f;

    /// <summary>Seconds a knock's shake lasts.</summary>
    public float ShakeSeconds { get; set; } = 0.4f;

    /// <summary>The sparks' emitter.</summary>
    public ParticleEffect Sparks { get; private set; } = null!;

    /// <summary>How strong a knock at <paramref name="speed"/> is, from 0 (at or under the threshold) to 1.</summary>
    public float StrengthOf(float speed) =>
        speed <= Threshold ? 0f : Math.Clamp((speed - Threshold) / MathF.Max(0.01f, FullSpeed - Threshold), 0f, 1f);

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Sparks = new SceneObject(World, "Knock sparks", Transform).AddComponent<ParticleEffect>();
        Sparks.Settings = new ParticleSettings
        {
            RatePerSecond = 0f,
            LifetimeMin = 0.25f,
            LifetimeMax = 0.6f,
            SpeedMin = 3f,
            SpeedMax = 9f,
            SpreadDegrees = 70f,
            StartRadius = 0.1f,
            Gravity = new(0f, -9.81f, 0f),
            Drag = 1.2f,
            StartSize = 0.14f,
            EndSize = 0.04f,
            StartColor = new Color(1f, 0.85f, 0.45f, 1f),
            EndColor = new Color(1f, 0.35f, 0.05f, 0f),
            MaxParticles = 128,
            Additive = true,
            Seed = 7,
        };
    }

    /// <inheritdoc />
    protected override void OnCollisionBegan(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        if (speed <= Threshold)
        {
            return;
        }

        var strength = StrengthOf(speed);
        var count = MinSparks + (int)MathF.Round((MaxSparks - MinSparks) * strength);

        // The normal points from what was hit towards the body, so sparks fly back off the obstacle.
        Sparks.Emit(count, collision.Point, collision.Normal);
        if (Camera.Primary(World) is { } camera)
        {
            CameraShake.On(camera.SceneObject).Shake(MaxShake * (0.25f + (0.75f * strength)), ShakeSeconds);
        }
    }
}
