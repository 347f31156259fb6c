/*
 * Checks that Emit, when given a place and a direction, takes both in world space, whatever the
 * effect's own rotation. Every particle must start exactly at the place and fly within the spread
 * angle of the direction. Flight directions are random, so a full pool of 200 is fired and held to
 * limits, not to exact values.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Rendering.Particles;

public class ParticleEmitDirectionTests
{
    /// <summary>
    /// Straight up and down lie along the emitter's default axis, where turning that axis towards
    /// the target can degenerate. The slanted one is normalised because the dot products below need
    /// unit length.
    /// </summary>
    public static TheoryData<Vector3> Directions => new()
    {
        Vector3.UnitX,
        -Vector3.UnitY,
        Vector3.UnitY,
        Vector3.Normalize(new Vector3(1f, 1f, -1f)),
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Emit_TowardsADirection_KeepsEveryParticleInsideTheCone(Vector3 direction)
    {
        using var w = new TestWorld();
        var effect = w.Object("Sparks").AddComponent<ParticleEffect>();
        // A turn of about 57 degrees: directions wrongly taken in the emitter's space would leave
        // the 30 degree cone.
        effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        effect.Settings = new ParticleSettings { SpeedMin = 2f, SpeedMax = 4f, SpreadDegrees = 30f, StartRadius = 0f, MaxParticles = 200 };

        effect.Emit(200, new Vector3(1f, 2f, 3f), direction);

        // The spread is measured from the axis, so a particle is inside when its cosine is at
        // least cos 30° ≈ 0.866, less a little for rounding.
        var cosLimit = MathF.Cos(30f * MathF.PI / 180f) - 1e-4f;
        foreach (var p in effect.Particles)
        {
            Assert.Equal(new Vector3(1f, 2f, 3f), p.Position);
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), direction) >= cosLimit);
        }

        // Spread round the axis, not all along it.
        Assert.Contains(effect.Particles.ToArray(), p => Vector3.Dot(Vector3.Normalize(p.Velocity), direction) < 0.95f);
    }
}
