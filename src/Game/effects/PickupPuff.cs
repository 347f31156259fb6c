using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;

namespace CashRoute.Game.Effects;

/// <summary>
/// A puff in a pickup's colour where the pickup was, once it is collected. It sits beside the pickup rather
/// than on it, as collecting destroys the pickup and everything under it.
/// </summary>
public sealed class PickupPuff : Component
{
    /// <summary>Particles in the puff.</summary>
    public const int Burst = 28;

    private SceneObject? _pickup;

    /// <summary>The puff's emitter.</summary>
    public ParticleEffect Effect { get; private set; } = null!;

    /// <summary>The puff's colour for a pickup's tag: gold coins, green health, blue time.</summary>
    public static Color ColorOf(string kind) => kind switch
    {
        "Coin" => new Color(1f, 0.78f, 0.15f),
        "Health" => new Color(0.3f, 0.95f, 0.35f),
        "Time" => new Color(0.3f, 0.6f, 1f),
        _ => Color.White,
    };

    /// <summary>Puts a puff in the colour of <paramref name="pickup"/>'s tag beside it, under <paramref name="parent"/>.</summary>
    public static PickupPuff Add(World world, SceneObject pickup, Transform? parent)
    {
        var color = ColorOf(pickup.Tag);
        var obj = new SceneObject(world, $"{pickup.Name} puff", parent);
        obj.Transform.Position = pickup.Transform.Position;
        var puff = obj.AddComponent<PickupPuff>();
        puff._pickup = pickup;
        puff.Effect = obj.AddComponent<ParticleEffect>();
        puff.Effect.Settings = new ParticleSettings
        {
            RatePerSecond = 0f,
            LifetimeMin = 0.45f,
            LifetimeMax = 0.9f,
            SpeedMin = 1.5f,
            SpeedMax = 4f,
            SpreadDegrees = 180f,
            StartRadius = 0.4f,
            Gravity = new Vector3(0f, -1.5f, 0f),
            Drag = 2.5f,
            StartSize = 0.4f,
            EndSize = 0.1f,
            StartColor = color.WithAlpha(0.95f),
            EndColor = color.WithAlpha(0f),
            MaxParticles = Burst,
            Additive = true,
        };
        return puff;
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (_pickup is null || _pickup.IsAlive())
        {
            return;
        }

        _pickup = null;
        Effect.Emit(Burst);
        Enabled = false;
        Destroy(SceneObject, Effect.Settings.LifetimeMax + 0.1f);
    }
}
