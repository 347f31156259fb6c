/*
 * Checks that both follow cameras, the vehicle's and the walker's, stay on the near side of a low
 * wall behind their target and keep a clear line to it. Each test lays ground, places the wall
 * through Wall, puts a van or guard at the origin and attaches a camera through the generic Camera
 * helper. After stepping the physics, both end in AssertInsideWithTargetInSight, which holds the
 * shared conditions.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Packages.Cameras;
using CashRoute.Packages.Character;
using CashRoute.Packages.Tests.Support;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.Cameras;

/// <summary>The follow cameras against the lot's 2.4 m wall, on real physics.</summary>
public sealed class ChaseCameraWallTests : IDisposable
{
    private const float WallHeight = 2.4f;
    private const float WallThickness = 0.6f;
    private readonly PhysicsFixture _fx = new();

    [Fact]
    public void DriveCamera_WhenTheVanBacksUpToALowWall_StaysInsideTheLotWithTheVanInSight()
    {
        _fx.Ground(length: 200f);
        const float wallFace = 7f;
        Wall(wallFace);
        var van = _fx.Van(Vector3.Zero);
        var camera = Camera<VehicleFollowCamera>(van.Transform);
        // Held for 4 s, this input has to bring the van toward +Z; the further second without
        // input lets van and camera settle before the checks.
        van.ScriptedInput = new DriveInput(0f, 1f, 0f, false);

        _fx.Runner.StepSeconds(4f);
        van.ScriptedInput = DriveInput.None;
        _fx.Runner.StepSeconds(1f);

        // The van's origin must have passed z = 7 − 3.2 = 3.8, or the camera checks would say
        // nothing about the wall.
        Assert.True(van.Transform.Position.Z > wallFace - 3.2f, $"the van backed up to the wall (at {van.Transform.Position})");
        AssertInsideWithTargetInSight(camera, van.Transform, wallFace, van.Body());
    }

    [Fact]
    public void WalkCamera_WhenTheGuardStandsWithItsBackToALowWall_StaysInFrontOfIt()
    {
        _fx.Ground();
        const float wallFace = 0.6f;
        Wall(wallFace);
        var guard = _fx.Guard(Vector3.Zero);
        var camera = Camera<OnFootFollowCamera>(guard.Transform);

        _fx.Runner.StepSeconds(1f);

        AssertInsideWithTargetInSight(camera, guard.Transform, wallFace, guard.GetComponent<PhysicsBody>());
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>Behind the target: across the lot at +Z, <paramref name="face"/> from the origin.</summary>
    private void Wall(float face) =>
        _fx.Box("Wall", new Vector3(0f, WallHeight / 2f, face + (WallThickness / 2f)), new Vector3(30f, WallHeight, WallThickness), "wall");

    private T Camera<T>(Transform target)
        where T : ChaseCamera, new()
    {
        var obj = new SceneObject(_fx.World, "Camera", active: false);
        var camera = obj.AddComponent<T>();
        camera.Target = target;
        obj.Activate();
        return camera;
    }

    private void AssertInsideWithTargetInSight(ChaseCamera camera, Transform target, float wallFace, PhysicsBody? own)
    {
        var at = camera.Transform.Position;
        // Staying 0.9 of WallMargin clear of the face allows a tenth of the margin as tolerance.
        Assert.True(at.Z <= wallFace - (camera.WallMargin * 0.9f), $"camera at {at}: past the wall's near face at z = {wallFace}");
        Assert.True(at.Z > target.Position.Z, $"camera at {at} is still behind the target at {target.Position}");

        var look = target.Position + (Vector3.UnitY * camera.LookHeight);
        var sight = look - at;
        // The ray runs from the camera to the look point and no further, since its reach is the
        // length of sight. It ends at the target, so the target's own body is passed along to keep
        // it from counting as an obstacle.
        var blocked = PhysicsWorld.Of(_fx.World).Raycast(at, sight, sight.Length(), own, out var hit);
        Assert.False(blocked, $"the view of the target is cut by {(blocked ? hit.Collider.SceneObject.Name : "")}");
    }
}
