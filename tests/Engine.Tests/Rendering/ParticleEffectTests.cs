/*
 * Drives particle effects through a test world and checks their emission, lifetime, motion, looks
 * and pausing. Particles come steadily after Play or at once from Emit; stepping the world then
 * ages, moves and removes them, and Count and Particles show those still alive. The expected
 * numbers rest on 60 steps to the second. Where an exact result is needed, the minimum and maximum
 * of a setting are made equal, which takes the chance out of it.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    [Theory]
    [InlineData(10f, 60, 10)]
    [InlineData(30f, 120, 60)]
    [InlineData(45f, 30, 22)]
    [InlineData(0f, 60, 0)]
    public void Emission_WhilePlaying_EmitsTheRateTimesTheTime(float rate, int frames, int expected)
    {
        using var w = new TestWorld();
        // Only whole particles are emitted: 45 a second over 30 frames is 22.5 and gives 22. The
        // life of 10 s outlasts the longest run, so no death lowers the count.
        var effect = Effect(w, new ParticleSettings { RatePerSecond = rate, LifetimeMin = 10f, LifetimeMax = 10f, MaxParticles = 500 });

        effect.Play();
        w.Step(frames);

        // Float sums of the frame times may leave the last particle a hair short of due.
        Assert.InRange(effect.Count, Math.Max(0, expected - 1), expected);
    }

    [Fact]
    public void Emission_NotPlaying_EmitsNothingUntilABurst_WhichIsCappedByThePool()
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings { RatePerSecond = 100f, LifetimeMin = 10f, LifetimeMax = 10f, MaxParticles = 20 });

        w.Step(30);
        Assert.Equal(0, effect.Count);

        effect.Emit(12);
        Assert.Equal(12, effect.Count);

        effect.Emit(12);
        // 12 + 12 would be 24, but the pool holds 20, so the second burst adds only 8.
        Assert.Equal(20, effect.Count);

        effect.Play();
        w.Step(30);
        // Steady emission respects the same limit, and with lives of 10 s no place falls free
        // during these frames.
        Assert.Equal(20, effect.Count);
    }

    [Fact]
    public void Lifetime_WhenOver_KillsTheParticle_AndTheLiveOnesStayInOneRun()
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings { RatePerSecond = 0f, LifetimeMin = 0.2f, LifetimeMax = 1f, MaxParticles = 64 });
        effect.Emit(64);

        // Lives are spread from 0.2 to 1 s, so after half a second some of the 64 should be gone
        // and some left. That mix is what tests that the survivors are packed together.
        w.Runner.StepSeconds(0.5f);

        var live = effect.Particles;
        Assert.InRange(live.Length, 1, 63);
        Assert.Equal(effect.Count, live.Length);
        foreach (var p in live)
        {
            Assert.True(p.Age < p.Lifetime, $"age {p.Age} of a life of {p.Lifetime}");
            // A survivor must have been given about 0.5 s or more; 0.45 leaves room for rounding
            // in the steps.
            Assert.True(p.Lifetime > 0.45f);
        }

        // 1.1 s in all, past the longest life of 1 s, so the pool must be empty.
        w.Runner.StepSeconds(0.6f);
        Assert.Equal(0, effect.Count);
    }

    [Fact]
    public void Stop_WhilePlaying_EndsTheEmission_ButLetsTheLiveOnesFinish()
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings { RatePerSecond = 30f, LifetimeMin = 1f, LifetimeMax = 1f, MaxParticles = 100 });
        effect.Play();
        w.Step(30);
        var atStop = effect.Count;

        effect.Stop();
        w.Step(30);

        // Half a second at 30 a second makes 15, or 14 when the summed frame times fall just
        // short.
        Assert.InRange(atStop, 14, 15);
        // The youngest particles are only about half a second into their 1 s life, so some must
        // remain, and no new ones may have joined.
        Assert.InRange(effect.Count, 1, atStop);
        Assert.False(effect.IsPlaying);

        // This makes 70 frames since Stop, more than the 60 that a particle born just before it
        // can live.
        w.Step(40);
        Assert.Equal(0, effect.Count);
    }

    [Fact]
    public void Play_WithChildren_EmitsFromTheChildrenToo_AndStopCanLeaveThemPlaying()
    {
        using var w = new TestWorld();
        var settings = new ParticleSettings { RatePerSecond = 20f, LifetimeMin = 10f, LifetimeMax = 10f };
        var parent = Effect(w, settings);
        // The child's object hangs under the parent's, and that is how the parent's Play and Stop
        // find it.
        var child = w.Object("Child", parent.SceneObject).AddComponent<ParticleEffect>();
        child.Settings = new ParticleSettings { RatePerSecond = 20f, LifetimeMin = 10f, LifetimeMax = 10f };

        parent.Play();
        w.Step(30);
        parent.Stop(withChildren: false);
        var childAtStop = child.Count;
        w.Step(30);

        Assert.True(child.IsPlaying);
        Assert.InRange(childAtStop, 9, 10);
        Assert.True(child.Count > childAtStop);
        // Still the 10 or so from the first half second: the parent emitted no more, and lives of
        // 10 s keep the old ones in the count.
        Assert.InRange(parent.Count, 9, 10);
    }

    [Fact]
    public void Seed_SameForTwoRuns_GivesTheSameParticles_AndAnotherSeedOthers()
    {
        var first = Run(seed: 5);
        var again = Run(seed: 5);
        var other = Run(seed: 6);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        // Every run gets a fresh world and effect, so the seed is the only thing that differs
        // between them.
        static Vector3[] Run(uint seed)
        {
            using var w = new TestWorld();
            var effect = Effect(w, new ParticleSettings { RatePerSecond = 40f, SpreadDegrees = 90f, Gravity = new(0f, -9.81f, 0f), Drag = 0.5f, Seed = seed });
            effect.Play();
            w.Step(45);
            // Copied into an array while the world still exists, since the using disposes it as
            // the method returns.
            return [.. effect.Particles.ToArray().Select(p => p.Position)];
        }
    }

    [Fact]
    public void Motion_UnderGravityAndDrag_FollowsThem()
    {
        using var w = new TestWorld();
        var falling = Effect(w, new ParticleSettings { SpeedMin = 0f, SpeedMax = 0f, StartRadius = 0f, Gravity = new(0f, -10f, 0f), LifetimeMin = 5f, LifetimeMax = 5f });
        // No spread and no start radius, so the particle flies straight along the emitter's axis,
        // which is +Y when unturned, and drag alone changes its speed.
        var slowed = Effect(w, new ParticleSettings { SpeedMin = 10f, SpeedMax = 10f, SpreadDegrees = 0f, StartRadius = 0f, Drag = 2f, LifetimeMin = 5f, LifetimeMax = 5f });
        falling.Emit(1);
        slowed.Emit(1);

        w.Step(60);

        var f = falling.Particles[0];
        Assert.Equal(-10f, f.Velocity.Y, 0.01f);
        // Free fall for 1 s gives 5 m. Summing it in steps of 1/60 s can be off by about 10 / 120
        // ≈ 0.08 m, which the range allows.
        Assert.InRange(f.Position.Y, -5.2f, -4.8f);
        // Drag works as exponential decay: 10 × e^-2 ≈ 1.35 after one second, not a linear loss.
        Assert.Equal(10f * MathF.Exp(-2f), slowed.Particles[0].Velocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 3f)]
    public void Particles_WhenTheEmitterMoves_StayInTheWorldOrGoWithIt(bool inWorld, float expectedX)
    {
        using var w = new TestWorld();
        // With no speed, start radius or gravity, any change of position can come only from the
        // emitter.
        var effect = Effect(w, new ParticleSettings { SpeedMin = 0f, SpeedMax = 0f, StartRadius = 0f, LifetimeMin = 5f, LifetimeMax = 5f, SimulateInWorld = inWorld });
        effect.Emit(1);
        w.Step();

        effect.Transform.Position = new Vector3(3f, 0f, 0f);
        w.Step(2);

        // Particles reports world positions in both modes: a particle living in the emitter's
        // space is carried to 3, one living in the world stays at 0.
        Assert.Equal(expectedX, effect.Particles[0].Position.X, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Burst_AfterTheEmitterMovedBetweenSteps_StartsWhereTheEmitterIs(bool inWorld)
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings { SpeedMin = 0f, SpeedMax = 0f, StartRadius = 0f, LifetimeMin = 5f, LifetimeMax = 5f, SimulateInWorld = inWorld });
        effect.Emit(1);
        w.Step();

        // No step runs between the move and the burst, so Emit must read the emitter's present
        // place and not one remembered from the last step.
        effect.Transform.Position = new Vector3(3f, 0f, 0f);
        effect.Emit(1);
        w.Step();

        // The first one went with the emitter only when it lives in its space; the second was born at the new spot.
        Assert.Equal(inWorld ? 0f : 3f, effect.Particles[0].Position.X, 0.001f);
        // Neither particle dies here, so the older one is at index 0 and the newer at 1.
        Assert.Equal(3f, effect.Particles[1].Position.X, 0.001f);
    }

    [Fact]
    public void SizeAndColour_OverTheLife_GoFromStartToEnd()
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings
        {
            LifetimeMin = 1f,
            LifetimeMax = 1f,
            StartSize = 1f,
            EndSize = 3f,
            StartColor = new Color(1f, 0f, 0f, 1f),
            EndColor = new Color(0f, 0f, 1f, 0f),
        });
        effect.Emit(1);
        // Read before any step, at age 0, so the start values must hold exactly.
        Assert.Equal((1f, 1f), (effect.Particles[0].Size, effect.Particles[0].Color.A));

        // Half of the 1 s life: size from 1 to 3 is at 2, alpha from 1 to 0 at 0.5, and blue from
        // 0 to 1 at 0.5.
        w.Step(30);

        var p = effect.Particles[0];
        Assert.Equal(2f, p.Size, 0.01f);
        Assert.Equal(0.5f, p.Color.A, 0.01f);
        Assert.Equal(0.5f, p.Color.B, 0.01f);
    }

    [Fact]
    public void Registry_ListsEnabledEffects_AndADisabledOneLosesItsParticles()
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings { LifetimeMin = 5f, LifetimeMax = 5f });
        var registry = RenderRegistry.Of(w.World);
        effect.Emit(10);

        Assert.Contains(effect, registry.Particles);
        w.Step();
        Assert.Equal(10, ParticleSimulation.Of(w.World).LiveCount);

        // Takes effect at once: no step runs before the two checks below.
        effect.Enabled = false;

        Assert.DoesNotContain(effect, registry.Particles);
        Assert.Equal(0, effect.Count);
    }

    [Fact]
    public void PausedTime_HoldsTheParticlesStill()
    {
        using var w = new TestWorld();
        var effect = Effect(w, new ParticleSettings { RatePerSecond = 30f, LifetimeMin = 0.5f, LifetimeMax = 0.5f, Gravity = new(0f, -10f, 0f) });
        effect.Play();
        w.Step(10);
        var before = effect.Particles.ToArray();

        // At speed 0 the 60 steps pass no time, so nothing is emitted, moved or aged. At normal
        // speed they would outlast the 0.5 s lives and replace the whole set.
        w.World.Clock.Speed = 0f;
        w.Step(60);

        Assert.Equal(before, effect.Particles.ToArray());
    }

    /// <summary>
    /// Puts the effect on an object of its own and hands it back idle; nothing appears until the
    /// caller uses Play or Emit.
    /// </summary>
    private static ParticleEffect Effect(TestWorld w, ParticleSettings settings)
    {
        var effect = w.Object("Effect").AddComponent<ParticleEffect>();
        effect.Settings = settings;
        return effect;
    }
}
