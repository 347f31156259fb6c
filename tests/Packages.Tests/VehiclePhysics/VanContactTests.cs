/*
 * Checks which collisions a van reports and how it moves what it hits. Each test drives the van
 * towards −Z into a box from PhysicsFixture. Where the hits matter, a CollisionLog on the van's
 * object collects them. BreakingCrate adds a box that destroys itself inside its own collision
 * hook, to check that the van is still told of that hit.
 */
using System.Numerics;
using CashRoute.Packages.Tests.Support;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.VehiclePhysics;

public sealed class VanContactTests : IDisposable
{
    private readonly PhysicsFixture _fx = new();

    [Fact]
    public void Van_DrivenIntoAWallAtFiveMetresASecond_RaisesOneCollisionWithThatSpeed()
    {
        _fx.Ground(length: 200f);
        var van = _fx.Van(new Vector3(0f, 0f, 60f));
        var log = van.SceneObject.AddComponent<CollisionLog>();
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_fx.Runner.StepUntil(() => van.CurrentSpeed >= 5f, 60 * 10));

        // The wall goes up just ahead of the nose once the van is at speed, and the van coasts into it
        // (close, so engine braking takes little off the speed first).
        var nose = van.Transform.Position.Z - 2.7f;
        // The wall is 1 m thick, so 0.5 leads from its centre to its near face and 0.4 is the gap
        // left before the nose.
        var wall = _fx.Box("Wall", new Vector3(0f, 2f, nose - 0.4f - 0.5f), new Vector3(8f, 4f, 1f), "wall");
        van.ScriptedInput = DriveInput.None;
        // Contacts logged before the wall went up would break the check for a single collision.
        log.Collisions.Clear();
        _fx.Runner.StepSeconds(3f);

        var hit = Assert.Single(log.Collisions);
        Assert.Same(wall, hit.SceneObject);
        // The range leaves a little room above 5 for the frame that crossed it, and more below for
        // the speed lost while coasting.
        Assert.InRange(hit.RelativeVelocity.Length(), 4.6f, 5.2f);
        Assert.True(hit.Normal.Z > 0.9f, $"normal {hit.Normal} points from the wall back at the van");
    }

    [Fact]
    public void Van_DrivingIntoABlock_PushesItSeveralMetres()
    {
        _fx.Ground(length: 200f);
        var block = _fx.Block(new Vector3(0f, 0.5f, -5f));
        var van = _fx.Van(new Vector3(0f, 0f, 0f));
        van.ScriptedInput = new DriveInput(0.6f, 0f, 0f, false);

        _fx.Runner.StepSeconds(4f);

        // The block starts at z = −5 and moves towards −Z, so an end at z = −9.5 means a push of
        // 4.5 m.
        var pushed = -block.Transform.Position.Z - 5f;
        Assert.True(pushed > 4f, $"block pushed {pushed} m");
        Assert.True(van.Transform.Position.Z > block.Transform.Position.Z + 3f, "the block stays ahead of the van");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Van_DrivenIntoACrateThatBreaksOnImpact_StillFeelsTheHit(bool crateMadeFirst)
    {
        _fx.Ground(length: 200f);
        // Both orders of creation are tried, so the van must learn of the hit whether it or the
        // crate was made first.
        var crate = crateMadeFirst ? BreakingCrate(new Vector3(0f, 0.5f, -6f)) : null;
        var van = _fx.Van(Vector3.Zero);
        crate ??= BreakingCrate(new Vector3(0f, 0.5f, -6f));
        var log = van.SceneObject.AddComponent<CollisionLog>();
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);

        _fx.Runner.StepSeconds(3f);

        Assert.True(crate.IsDestroyed);
        // The filter leaves out contacts with the ground, and the hit must still name the crate
        // although it is destroyed by now.
        var hit = Assert.Single(log.Collisions, c => c.SceneObject == crate);
        Assert.True(hit.RelativeVelocity.Length() > 2f, $"impact at {hit.RelativeVelocity.Length()} m/s");
    }

    public void Dispose() => _fx.Dispose();

    private Engine.SceneObject BreakingCrate(Vector3 position)
    {
        var crate = _fx.Block(position, mass: 40f).SceneObject;
        crate.AddComponent<BreaksOnImpact>();
        return crate;
    }

    /// <summary>Destroys its crate on the first solid contact that is not the ground.</summary>
    private sealed class BreaksOnImpact : Engine.Component
    {
        protected override void OnCollisionBegan(Engine.Physics.Collision collision)
        {
            // The crate rests on the ground, so without this test that contact could break it
            // before the van arrives.
            if (!collision.SceneObject.HasTag("ground"))
            {
                World.Destroy(SceneObject);
            }
        }
    }
}
