using System.Numerics;

namespace CashRoute.Engine.Rendering.Particles;

/// <summary>
/// How a <see cref="ParticleEffect"/> emits and moves its particles. Sizes are metres across, speeds metres
/// a second, times game seconds. Change <see cref="MaxParticles"/> or <see cref="Seed"/> before the first
/// emission; setting a new settings object on an effect starts it afresh.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Particles emitted each second while the effect plays.</summary>
    public float RatePerSecond { get; set; } = 8f;

    /// <summary>Shortest life of a particle.</summary>
    public float LifetimeMin { get; set; } = 0.6f;

    /// <summary>Longest life of a particle.</summary>
    public float LifetimeMax { get; set; } = 1.2f;

    /// <summary>Slowest start speed.</summary>
    public float SpeedMin { get; set; } = 0.4f;

    /// <summary>Fastest start speed.</summary>
    public float SpeedMax { get; set; } = 1f;

    /// <summary>The middle of the start directions, in the emitter's own axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle, degrees, of the cone start directions are picked in (180 for every direction).</summary>
    public float SpreadDegrees { get; set; } = 25f;

    /// <summary>Radius of the ball round the emitter particles start in.</summary>
    public float StartRadius { get; set; } = 0.2f;

    /// <summary>Acceleration in the world, metres a second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How fast air slows particles: the share of speed lost is 1 − e^(−drag·t).</summary>
    public float Drag { get; set; }

    /// <summary>Size when born.</summary>
    public float StartSize { get; set; } = 0.15f;

    /// <summary>Size when it dies.</summary>
    public float EndSize { get; set; } = 0.02f;

    /// <summary>Colour when born, alpha included.</summary>
    public Color StartColor { get; set; } = new(1f, 1f, 0.85f, 0.9f);

    /// <summary>Colour when it dies; a lower alpha fades particles out.</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 0.85f, 0f);

    /// <summary>The most particles alive at once; emission past it is dropped.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>
    /// True: particles stay where they were born when the emitter moves (smoke, dust). False: they move
    /// and turn with the emitter.
    /// </summary>
    public bool SimulateInWorld { get; set; } = true;

    /// <summary>Adds light instead of covering what is behind (sparks, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Starts the random picks; the same seed and the same frames give the same particles.</summary>
    public uint Seed { get; set; } = 1;
}
