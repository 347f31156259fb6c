/*
 * Checks the vehicle follow camera's resting place, its dependence on game time and its handling
 * of a wall behind the target. The target is a bare object moved by hand, with no vehicle physics
 * behind it. Rig builds the target and camera in the test's own headless world, and the expected
 * positions come from the camera's own settings.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.Cameras;

public sealed class ChaseCameraTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();

    [Fact]
    public void Camera_SettlesBehindAndAboveTheTarget_LookingAtIt()
    {
        var (target, camera) = Rig();
        target.Position = new Vector3(20f, 0f, -40f);
        // A quarter turn takes the target from facing −Z to −X, so "behind" becomes +X and
        // Distance goes on the X axis below.
        target.Rotate(Vector3.UnitY, 90f); // Facing −X.

        _runner.StepSeconds(3f);

        var expected = target.Position + new Vector3(camera.Distance, camera.Height, 0f);
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.05f, $"camera at {camera.Transform.Position}, expected {expected}");
        var toTarget = Vector3.Normalize(target.Position + new Vector3(0f, camera.LookHeight, 0f) - camera.Transform.Position);
        Assert.True(Vector3.Dot(toTarget, camera.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void Camera_WhenTimeStandsStill_HoldsItsPlace()
    {
        var (target, camera) = Rig();
        _runner.Step();
        var before = camera.Transform.Position;
        // Frames still step but no time passes, so even a jump of 30 units must not move the
        // camera.
        _runner.World.Clock.Speed = 0f;

        target.Position += new Vector3(0f, 0f, -30f);
        _runner.Step(30);

        Assert.Equal(before, camera.Transform.Position);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(12f, false)]
    public void Camera_WithAWallBehindTheTarget_StaysOnTheTargetsSideOfIt(float wallDistance, bool pulledIn)
    {
        var wall = new SceneObject(_runner.World, "Wall");
        // The box is 1 thick, so shifting its centre by 0.5 puts the near face exactly at
        // wallDistance.
        wall.Transform.Position = new Vector3(0f, 3f, wallDistance + 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 6f, 1f);
        var (_, camera) = Rig();

        _runner.StepSeconds(2f);

        var z = camera.Transform.Position.Z;
        // With the wall at 3 the camera stops WallMargin short of it; at 12 the wall is out of
        // reach and the full Distance applies.
        var expected = pulledIn ? wallDistance - camera.WallMargin : camera.Distance;
        Assert.Equal(expected, z, 2);
        Assert.Equal(camera.Height, camera.Transform.Position.Y, 2);
    }

    public void Dispose() => _runner.Dispose();

    private (Transform Target, VehicleFollowCamera Camera) Rig()
    {
        var target = new SceneObject(_runner.World, "Van").Transform;
        // Created inactive so that Target is set before the camera first becomes active.
        var cameraObject = new SceneObject(_runner.World, "Camera", active: false);
        var camera = cameraObject.AddComponent<VehicleFollowCamera>();
        camera.Target = target;
        cameraObject.Activate();
        return (target, camera);
    }
}
