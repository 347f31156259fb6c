using System.Numerics;
using CashRoute.Engine.Rendering.Particles;

namespace CashRoute.Engine.Rendering;

public partial class ParticleEffect
{
    /// <summary>Ages, moves and kills the live particles, then emits this step's share of the rate.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var s = _settings;
        if (_count > 0)
        {
            FollowEmitter();
            Advance(s, dt);
        }

        _hasPose = false;
        if (!s.SimulateInWorld)
        {
            _lastPose = Transform.LocalToWorldMatrix;
            _hasPose = true;
        }

        if (IsPlaying && s.RatePerSecond > 0f)
        {
            _pending += s.RatePerSecond * dt;
            var due = (int)_pending;
            _pending -= due;
            Emit(due);
        }
    }

    private void Advance(ParticleSettings s, float dt)
    {
        var pool = _pool!;
        var keep = s.Drag > 0f ? MathF.Exp(-s.Drag * dt) : 1f;
        var gravity = s.Gravity * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last one takes the dead one's place, keeping the live ones in one run; it is stepped next.
                pool[i] = pool[--_count];
                i--;
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            Shade(ref p, s);
        }
    }

    // Particles that live in the emitter's space are carried by how far it moved and turned since the last step.
    private void FollowEmitter()
    {
        if (_settings.SimulateInWorld || !_hasPose || !Matrix4x4.Invert(_lastPose, out var undo))
        {
            return;
        }

        var carry = undo * Transform.LocalToWorldMatrix;
        if (carry.IsIdentity)
        {
            return;
        }

        var pool = _pool!;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref pool[i];
            p.Position = Vector3.Transform(p.Position, carry);
            p.Velocity = Vector3.TransformNormal(p.Velocity, carry);
        }
    }

    private Particle Spawn(Vector3 origin, Quaternion basis)
    {
        var s = _settings;
        if (!_seeded)
        {
            _random = new ParticleRandom(s.Seed);
            _seeded = true;
        }

        var axis = s.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.Transform(s.Direction, basis)) : Vector3.UnitY;
        var p = new Particle
        {
            Position = origin + (InBall() * s.StartRadius),
            Velocity = InCone(axis, s.SpreadDegrees) * _random.Range(s.SpeedMin, s.SpeedMax),
            Lifetime = MathF.Max(1e-3f, _random.Range(s.LifetimeMin, s.LifetimeMax)),
        };
        Shade(ref p, s);
        return p;
    }

    private static void Shade(ref Particle p, ParticleSettings s)
    {
        var t = p.Age / p.Lifetime;
        p.Size = s.StartSize + ((s.EndSize - s.StartSize) * t);
        p.Color = Color.Lerp(s.StartColor, s.EndColor, t);
    }

    // Uniform over the cap of the cone: cos θ uniform between cos(spread) and 1.
    private Vector3 InCone(Vector3 axis, float spreadDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * (MathF.PI / 180f));
        var cos = 1f - (_random.Next() * (1f - cosMax));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var turn = _random.Next() * 2f * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return (axis * cos) + (((side * MathF.Cos(turn)) + (up * MathF.Sin(turn))) * sin);
    }

    private Vector3 InBall()
    {
        // A few tries of rejection sampling; the rare miss falls back to the centre.
        for (var i = 0; i < 4; i++)
        {
            var v = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), _random.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }

        return Vector3.Zero;
    }
}
