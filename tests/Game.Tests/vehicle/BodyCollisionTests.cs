/*
 * Checks when a collision costs a vehicle health, by sliding a van body into a wall and comparing
 * the impact speed with a threshold. Knock builds the scene, sets the body moving and returns the
 * health component with the impact speeds that ImpactLog recorded. Health may fall below zero: one
 * step of 5 from 1 leaves −4.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class BodyCollisionTests
{
    [Fact]
    public void Knock_WhenHarderThanTheThreshold_CostsOneStepWhateverItsContacts()
    {
        using var game = new GameWorld();
        var (health, impacts) = Knock(game, speed: 8f, threshold: 1f);

        var impact = Assert.Single(impacts);
        Assert.True(impact > 1f);
        // Defaults: a total of 1 and a step of 5.
        Assert.Equal(-4f, health.getHealth());
    }

    [Theory]
    [InlineData(-0.01f, -4f)]
    [InlineData(0f, 1f)]
    [InlineData(0.01f, 1f)]
    public void Knock_ComparedWithTheThreshold_CostsOnlyWhenStrictlyFaster(float thresholdOffset, float left)
    {
        float impact;
        using (var probe = new GameWorld())
        {
            // With the largest float as threshold no knock can cost anything; this run only
            // measures the impact speed.
            impact = Assert.Single(Knock(probe, speed: 3f, threshold: float.MaxValue).Impacts);
        }

        // The same knock again, its threshold set from the speed the first run measured.
        using var game = new GameWorld();
        var (health, impacts) = Knock(game, speed: 3f, threshold: impact + thresholdOffset);

        // Exact equality matters: the offset of 0 tests the boundary only if the second run
        // repeats the first run's speed to the last bit.
        Assert.Equal(impact, Assert.Single(impacts));
        Assert.Equal(left, health.getHealth());
    }

    /// <summary>A weightless van body slid square into a wall; answers its health and each impact speed.</summary>
    private static (Health Health, List<float> Impacts) Knock(GameWorld game, float speed, float threshold)
    {
        // Filled in by the scene callback, which must have run by the time OpenScene returns,
        // since the velocity is set next.
        Health health = null!;
        ImpactLog log = null!;
        PhysicsBody body = null!;
        game.OpenScene("knock", s =>
        {
            body = KnockRig.VanBeforeWall(s.World);
            var van = body.SceneObject;
            health = van.AddComponent<Health>();
            var knock = van.AddComponent<BodyCollision>();
            knock._health = health;
            knock._CollisionForceThreshould = threshold;
            log = van.AddComponent<ImpactLog>();
        });
        body.Velocity = new Vector3(0f, 0f, -speed);
        game.Runner.StepSeconds(3f);
        return (health, log.Impacts);
    }

    private sealed class ImpactLog : Component
    {
        public List<float> Impacts { get; } = [];

        protected override void OnCollisionBegan(Collision collision) => Impacts.Add(collision.RelativeVelocity.Length());
    }
}
