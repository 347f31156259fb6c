using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Packages.Cameras;
using CashRoute.Packages.Character;
using CashRoute.Packages.Tests.Support;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.Cameras;

/// <summary>The follow cameras with a building's wall, a tree or a street lamp behind their target, on real physics.</summary>
public sealed class ChaseCameraSightTests : IDisposable
{
    private const float TreeHeight = 7f;

    // Half the rig's 60° field of view up and down, and a ray a little inside the picture's top edge.
    private const float HalfView = 30f;
    private const float TopRay = 25f * MathF.PI / 180f;

    // Steeper than this the picture is the target's top and the ground at its feet, nothing of the way on.
    private const float SteepestView = 50f;
    private readonly PhysicsFixture _fx = new();

    public enum Obstacle
    {
        /// <summary>A building's wall, taller than the camera, right behind the target.</summary>
        TallWall,

        /// <summary>A tree whose crown holds the camera's ideal spot.</summary>
        Canopy,

        /// <summary>A street lamp standing between the camera's ideal spot and the target.</summary>
        LampPost,
    }

    [Theory]
    [InlineData(Obstacle.TallWall, false)]
    [InlineData(Obstacle.Canopy, false)]
    [InlineData(Obstacle.LampPost, false)]
    [InlineData(Obstacle.TallWall, true)]
    [InlineData(Obstacle.Canopy, true)]
    public void Camera_WhenSomethingStandsBehindTheTarget_KeepsTheTargetInViewFromOutsideEverySolid(Obstacle obstacle, bool onFoot)
    {
        _fx.Ground(length: 200f);
        var (target, body, camera) = onFoot ? Guard() : Van(backing: obstacle == Obstacle.TallWall);
        Place(obstacle, onFoot);

        _fx.Runner.StepSeconds(onFoot ? 1f : 5f);

        var at = camera.Transform.Position;
        var physics = PhysicsWorld.Of(_fx.World);
        var blockers = SightBlockers.Of(_fx.World);
        Assert.False(physics.Raycast(at, Vector3.UnitY, 1e-3f, out var inside) && inside.Distance <= 0f, $"camera at {at} is inside {inside.Collider?.SceneObject.Name}");
        Assert.False(blockers.Raycast(at, Vector3.UnitY, 1e-3f, out var depth, out _) && depth <= 0f, $"camera at {at} is inside a tree's crown");

        var look = target.Position + (Vector3.UnitY * camera.LookHeight);
        var sight = look - at;
        Assert.False(physics.Raycast(at, sight, sight.Length(), body, out var cut), $"camera at {at}: the view of the target is cut by {cut.Collider?.SceneObject.Name}");
        Assert.False(blockers.Raycast(at, Vector3.Normalize(sight), sight.Length(), out _, out _), $"camera at {at}: a tree's crown hides the target");

        // In the picture, and not filling it: the top of the picture sees past the target, not its own roof.
        var forward = camera.Transform.Forward;
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.Normalize(sight)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < HalfView, $"camera at {at}: the target is {off:0}° off the middle of the picture");
        var down = MathF.Asin(-forward.Y) * 180f / MathF.PI;
        Assert.True(down < SteepestView, $"camera at {at} looks {down:0}° down onto the top of its target");
        var top = Vector3.Normalize((forward * MathF.Cos(TopRay)) + (camera.Transform.Up * MathF.Sin(TopRay)));
        var above = physics.Raycast(at, top, 60f, out var seen) ? seen.PhysicsBody : null;
        Assert.True(above != body, $"camera at {at} looking along {forward}: the target fills the picture");
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>The van facing −Z, held still or backing up all the test long, as a player holding S does.</summary>
    private (Transform Target, PhysicsBody Body, ChaseCamera Camera) Van(bool backing)
    {
        var van = _fx.Van(Vector3.Zero);
        var camera = Camera<VehicleFollowCamera>(van.Transform);
        van.ScriptedInput = backing ? new DriveInput(0f, 1f, 0f, false) : new DriveInput(0f, 0f, 0f, true);
        return (van.Transform, van.Body(), camera);
    }

    private (Transform Target, PhysicsBody Body, ChaseCamera Camera) Guard()
    {
        var guard = _fx.Guard(Vector3.Zero);
        return (guard.Transform, guard.GetComponent<PhysicsBody>()!, Camera<OnFootFollowCamera>(guard.Transform));
    }

    /// <summary>Behind the target, at +Z: the backing van reaches the wall well inside the time the test gives it.</summary>
    private void Place(Obstacle obstacle, bool onFoot)
    {
        switch (obstacle)
        {
            case Obstacle.TallWall:
                var face = onFoot ? 0.6f : 7f;
                _fx.Box("Garage", new Vector3(0f, 4f, face + 5f), new Vector3(30f, 8f, 10f), "wall");
                break;
            case Obstacle.Canopy:
                Tree(new Vector3(0f, 0f, onFoot ? 4.8f : 8.5f));
                break;
            case Obstacle.LampPost:
                StreetLamp.Build(_fx.World, "Lamp", new Vector3(onFoot ? 0f : 0.3f, 0f, onFoot ? 2.5f : 5f), 180f);
                break;
        }
    }

    /// <summary>A tree as the city plants one: a solid trunk and a crown that only blocks the view.</summary>
    private void Tree(Vector3 foot)
    {
        var trunk = TreeHeight * 0.45f;
        _fx.Box("Tree trunk", foot + new Vector3(0f, trunk / 2f, 0f), new Vector3(0.4f, trunk, 0.4f));
        var crown = TreeHeight * 0.6f;
        var crowns = new SceneObject(_fx.World, "Crowns").AddComponent<SightSpheres>();
        crowns.Add(foot + new Vector3(0f, TreeHeight - (crown / 2f), 0f), crown / 2f);
    }

    private T Camera<T>(Transform target)
        where T : ChaseCamera, new()
    {
        var obj = new SceneObject(_fx.World, "Camera", active: false);
        var camera = obj.AddComponent<T>();
        camera.Target = target;
        obj.Activate();
        return camera;
    }
}
