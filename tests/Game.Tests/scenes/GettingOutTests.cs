/*
 * Checks where the guard lands when he leaves the van and what happens when no side has room. Each
 * test gets its own SandboxRun, because xUnit builds a new instance of the class per case, so
 * walls and blocks added in one never reach another. The first test goes through the real key
 * press, with the guard already driving; the second asks ExitSpot directly. ParkVan sets the stage
 * between walking in and getting out.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Scenes.Sandbox;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes;

public sealed class GettingOutTests : IDisposable
{
    private const float WallGap = 0.05f;
    private readonly SandboxRun _run = new();

    [Theory]
    [InlineData(false, false, "other side")]
    [InlineData(true, false, "back")]
    [InlineData(true, true, null)]
    public void GettingOut_WithTheDriversSideAgainstTheLotWall_TakesTheNextFreeWayOrRefuses(bool otherSideBlocked, bool backBlocked, string? expected)
    {
        // Getting in comes before any wall goes up or the van is moved, while the door can still
        // be reached on foot.
        Assert.True(_run.WalkIntoVan());
        // Facing −Z along the west wall, the driver's (left) side a few centimetres off it.
        var halfWidth = 1.1f;
        // The van's centre sits 1.1 + 0.05 = 1.15 in from the lot's west edge.
        var van = new Vector3(-SandboxScene.LotHalf + halfWidth + WallGap, 0f, 0f);
        if (otherSideBlocked)
        {
            // The wall is 0.6 thick, so its centre is at 1.1 + 0.05 + 0.3 = 1.45 and its near face
            // 0.05 off the van.
            SceneParts.Wall(_run.Game.World, "Wall right", van + new Vector3(halfWidth + WallGap + 0.3f, 0f, 0f), new Vector3(0.6f, 2.4f, 12f));
        }

        if (backBlocked)
        {
            // The van faces −Z, so +Z is behind it: the wall's centre is 2.85 + 0.05 + 0.3 = 3.2
            // back.
            SceneParts.Wall(_run.Game.World, "Wall behind", van + new Vector3(0f, 0f, 2.85f + WallGap + 0.3f), new Vector3(6f, 2.4f, 0.6f));
        }

        ParkVan(van);
        _run.Runner.Keys.Tap(Key.E);
        _run.Runner.Step();

        var guard = _run.Guard.Transform.Position;
        if (expected is null)
        {
            Assert.True(_run.IsDriving, "still driving");
            Assert.False(_run.Guard.SceneObject.IsActiveSelf);
            Assert.True(_run.Notice.IsShowing);
            Assert.Equal(DriverExit.NoRoomMessage, _run.Notice.Label.Content);
            Assert.True(_run.Notice.SceneObject.IsActiveInScene, "the message is on the driving panel, which is up");
            _run.Runner.StepSeconds(2.5f);
            Assert.False(_run.Notice.IsShowing, "the message goes after a couple of seconds");
            Assert.True(_run.IsDriving);
            return;
        }

        Assert.False(_run.IsDriving);
        Assert.True(_run.Guard.SceneObject.IsActiveSelf);
        // In the van's own axes +X is the side away from the driver and +Z the back, so the limits
        // 1.4 and 3.2 both lie beyond its half width and half length.
        var beside = _run.Van.Transform.WorldToLocalPoint(guard);
        Assert.True(expected == "other side" ? beside.X > 1.4f : beside.Z > 3.2f, $"guard at {beside} in the van's axes, expected {expected}");
        Assert.True(MathF.Abs(guard.X) < SandboxScene.LotHalf && MathF.Abs(guard.Z) < SandboxScene.LotHalf, $"guard at {guard} is outside the lot");

        // A further second shows that he stands firm there, neither pushed through the wall nor
        // taken back into the van.
        _run.Runner.StepSeconds(1f);
        guard = _run.Guard.Transform.Position;
        Assert.True(_run.Guard.IsOnGround && MathF.Abs(guard.X) < SandboxScene.LotHalf, $"guard at {guard} a second later");
        Assert.False(_run.IsDriving);
        Assert.Empty(_run.Game.Errors);
    }

    [Fact]
    public void ExitSpot_WithTheDriversSideFree_TakesIt_AndWithABlockThereTakesTheOtherSide()
    {
        _run.Runner.Step();
        var van = _run.Van.SceneObject;

        var free = ExitSpot.Find(van, _run.Guard);
        SceneParts.Block(_run.Game.World, "Block at the door", _run.Van.Transform.LocalToWorldPoint(VehicleCatalogue.ArmouredVan.Doors.DoorExit) + new Vector3(0f, 0.5f, 0f));
        _run.Runner.Step();
        // Van and guard have not been touched since the first query, so the block alone accounts
        // for a different answer.
        var blocked = ExitSpot.Find(van, _run.Guard);

        Assert.Equal("driver's side", free?.Way.Name);
        Assert.Equal(0f, free!.Value.Feet.Y, 3);
        Assert.Equal("other side", blocked?.Way.Name);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>Puts the running van, still, at a point on the ground facing −Z, and lets it settle on its wheels.</summary>
    private void ParkVan(Vector3 ground)
    {
        var body = _run.Van.GetComponent<Engine.Physics.PhysicsBody>()!;
        _run.Van.Transform.Position = ground + new Vector3(0f, VehicleCatalogue.ArmouredVan.Wheels.RideHeight, 0f);
        _run.Van.Transform.Rotation = Quaternion.Identity;
        // Both velocities are cleared, since moving the transform alone would leave the body
        // whatever motion it had.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        _run.Runner.StepSeconds(1f);
        Assert.True(MathF.Abs(_run.Van.CurrentSpeed) < 0.2f, $"van still rolling at {_run.Van.CurrentSpeed}");
    }
}
