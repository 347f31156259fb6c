using System.Numerics;
using CashRoute.Engine.Rendering.Particles;

namespace CashRoute.Engine.Rendering;

/// <summary>
/// A particle emitter. While playing it emits <see cref="ParticleSettings.RatePerSecond"/> particles a
/// second from its object's position; <see cref="Emit(int)"/> adds a burst whether playing or not. Particles
/// live in a fixed pool and are stepped by the world's <see cref="ParticleSimulation"/>; stopping ends the
/// emission but lets live particles run out their lives. Disabling the effect clears them.
/// </summary>
public partial class ParticleEffect : RegisteredComponent<ParticleEffect>
{
    private ParticleSettings _settings = new();
    private Particle[]? _pool;
    private int _count;
    private float _pending;
    private ParticleRandom _random;
    private bool _seeded;
    private Matrix4x4 _lastPose;
    private bool _hasPose;

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How the effect emits and moves its particles; a new object starts the effect afresh.</summary>
    public ParticleSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value ?? throw new ArgumentNullException(nameof(value));
            Clear();
            _pool = null;
            _seeded = false;
        }
    }

    /// <summary>Particles alive now.</summary>
    public int Count => _count;

    /// <summary>The live particles, one after another, as the last step left them.</summary>
    public ReadOnlySpan<Particle> Particles => _pool is null ? [] : _pool.AsSpan(0, _count);

    /// <summary>Plays this effect and, when asked, every effect below it, inactive ones too.</summary>
    public void Play(bool withChildren = true) => Set(true, withChildren);

    /// <summary>Stops this effect and, when asked, every effect below it, inactive ones too.</summary>
    public void Stop(bool withChildren = true) => Set(false, withChildren);

    /// <summary>Emits <paramref name="count"/> particles at once from the effect's position, as far as the pool has room.</summary>
    public void Emit(int count) => Emit(count, Transform.Position);

    /// <summary>Emits <paramref name="count"/> particles at once from <paramref name="position"/> in the world.</summary>
    public void Emit(int count, Vector3 position) => Emit(count, position, Transform.Rotation);

    /// <summary>
    /// Emits <paramref name="count"/> particles from <paramref name="position"/>, their directions spread round
    /// <paramref name="direction"/> in the world instead of the settings' direction.
    /// </summary>
    public void Emit(int count, Vector3 position, Vector3 direction)
    {
        var axis = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var from = _settings.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(_settings.Direction) : Vector3.UnitY;
        Emit(count, position, Turn(from, axis));
    }

    private void Emit(int count, Vector3 position, Quaternion basis)
    {
        if (count <= 0)
        {
            return;
        }

        var pool = Pool();
        var room = Math.Min(count, pool.Length - _count);

        // Between steps, a particle born in the emitter's space is put where the next step's carry brings it back to its birth place.
        var back = !_settings.SimulateInWorld && _hasPose && Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var undo) ? undo * _lastPose : Matrix4x4.Identity;
        for (var i = 0; i < room; i++)
        {
            var p = Spawn(position, basis);
            if (!back.IsIdentity)
            {
                p.Position = Vector3.Transform(p.Position, back);
                p.Velocity = Vector3.TransformNormal(p.Velocity, back);
            }

            pool[_count++] = p;
        }
    }

    /// <summary>Kills every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        _pending = 0f;
        _hasPose = false;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ParticleSimulation.Of(World);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    private void Set(bool playing, bool withChildren)
    {
        SetPlaying(playing);
        if (!withChildren)
        {
            return;
        }

        foreach (var effect in SceneObject.FindComponentsBelow<ParticleEffect>(includeInactive: true))
        {
            effect.SetPlaying(playing);
        }
    }

    private void SetPlaying(bool playing)
    {
        // A restart does not owe the particles a stopped emitter never emitted.
        if (playing && !IsPlaying)
        {
            _pending = 0f;
        }

        IsPlaying = playing;
    }

    // The shortest turn taking one unit vector onto another.
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.9999f)
        {
            var side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }

        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private Particle[] Pool()
    {
        if (_pool is null || _pool.Length != Math.Max(1, _settings.MaxParticles))
        {
            _pool = new Particle[Math.Max(1, _settings.MaxParticles)];
            _count = 0;
        }

        return _pool;
    }
}
