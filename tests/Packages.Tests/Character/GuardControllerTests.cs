/*
 * Checks how the guard on foot moves: over kerbs, against walls, at walking and running speed,
 * relative to the camera and through triggers. Each test lays a ground, puts the guard at the
 * origin and drives him by ScriptedInput, keys or the stick, then steps for a set time and reads
 * his feet, velocity or events. ScriptedInput is a direction in the world whose length sets the
 * pace, while keys are turned by the main camera's heading.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Character;
using CashRoute.Packages.Tests.Support;

namespace CashRoute.Packages.Tests.Character;

public sealed class GuardControllerTests : IDisposable
{
    private readonly PhysicsFixture _fx = new();

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Guard_WalkingAtALedge_StepsOntoAKerbButNotOntoAHigherLedge(float height, bool climbs)
    {
        _fx.Ground();
        // Spans z from -8 to -4 with its top at height, so the guard walking along −Z meets its
        // edge at z = -4.
        _fx.Box("Ledge", new Vector3(0f, height / 2f, -6f), new Vector3(6f, height, 4f), "kerb");
        var guard = _fx.Guard(Vector3.Zero);
        guard.ScriptedInput = -Vector3.UnitZ * 0.9f;

        _fx.Runner.StepSeconds(3.5f);

        var feet = guard.Transform.Position;
        if (climbs)
        {
            Assert.True(feet.Z < -4.5f, $"guard at {feet}, past the kerb's edge");
            Assert.InRange(feet.Y, height - 0.03f, height + 0.03f);
            Assert.Equal("kerb", guard.Ground?.Tag);
        }
        else
        {
            // Stopped at the edge, his centre stays about one radius in front of it; the -2 limit
            // shows that he did walk there.
            Assert.InRange(feet.Z, -4f + guard.Radius - 0.02f, -2f);
            Assert.InRange(feet.Y, -0.03f, 0.03f);
        }
    }

    [Fact]
    public void Guard_WalkingIntoAWall_IsStoppedByIt()
    {
        _fx.Ground();
        _fx.Box("Wall", new Vector3(3f, 1.5f, 0f), new Vector3(0.5f, 3f, 8f), "wall");
        var guard = _fx.Guard(Vector3.Zero);
        guard.ScriptedInput = Vector3.UnitX;

        _fx.Runner.StepSeconds(3f);

        var feet = guard.Transform.Position;
        // The wall is 0.5 thick around x = 3, so its face is at 2.75 and his centre must stop one
        // radius before it.
        Assert.InRange(feet.X, 2.75f - guard.Radius - 0.05f, 2.75f - guard.Radius + 0.02f);
        Assert.InRange(feet.Y, -0.03f, 0.03f);
        Assert.True(guard.IsOnGround);
    }

    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1f, true)]
    public void Guard_WithAScriptedMove_WalksOrRunsByItsLength_AndFacesItsWay(float push, bool runs)
    {
        _fx.Ground();
        var guard = _fx.Guard(Vector3.Zero);
        var way = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        guard.ScriptedInput = way * push;

        _fx.Runner.StepSeconds(1f);

        // Below the run threshold the speed grows in proportion to the push, so 0.45 gives half
        // the speed of 0.9; a full push of 1 passes the threshold and gives RunSpeed.
        var expected = runs ? guard.RunSpeed : guard.WalkSpeed * push / guard.RunThreshold;
        var velocity = guard.Body.Velocity;
        Assert.Equal(expected, new Vector3(velocity.X, 0f, velocity.Z).Length(), 2);
        Assert.Equal(runs, guard.IsRunning);
        Assert.True(Vector3.Dot(guard.Transform.Forward, way) > 0.999f, $"facing {guard.Transform.Forward}");
    }

    /// <summary>
    /// Without a camera W walks along −Z. With the camera facing +X, W becomes +X, D becomes +Z and
    /// S becomes −X.
    /// </summary>
    [Theory]
    [InlineData(Key.W, false, false, 0f, -1f)]
    [InlineData(Key.W, true, false, 1f, 0f)]
    [InlineData(Key.D, true, false, 0f, 1f)]
    [InlineData(Key.S, true, true, -1f, 0f)]
    public void Guard_WithThePlayersKeys_WalksRelativeToTheCamera_AndRunsWithShift(Key key, bool cameraFacesPlusX, bool shift, float x, float z)
    {
        _fx.Ground();
        if (cameraFacesPlusX)
        {
            var camera = new SceneObject(_fx.World, "Camera") { Tag = Camera.PrimaryTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(-5f, 3f, 0f);
            // The camera also looks down, from y = 3 to y = 1; the guard must still reach full
            // speed along the ground, so that tilt may not shorten his step.
            camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        }

        var guard = _fx.Guard(Vector3.Zero);
        _fx.Runner.Keys.Press(key);
        if (shift)
        {
            _fx.Runner.Keys.Press(Key.LeftShift);
        }

        _fx.Runner.StepSeconds(1f);

        var velocity = guard.Body.Velocity;
        var expected = new Vector3(x, 0f, z) * (shift ? guard.RunSpeed : guard.WalkSpeed);
        Assert.True(Vector3.Distance(expected, velocity with { Y = 0f }) < 0.05f, $"velocity {velocity}, expected {expected}");
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void Guard_HoldingASideKeyWithTheChaseCameraBehind_WalksStraightThatWay(Key key, float side)
    {
        _fx.Ground();
        var guard = _fx.Guard(Vector3.Zero);
        // Kept inactive until the follow camera has its target, and tagged as primary so that the
        // guard steers by it.
        var camera = new SceneObject(_fx.World, "Camera", active: false) { Tag = Camera.PrimaryTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<OnFootFollowCamera>().Target = guard.Transform;
        camera.Activate();
        _fx.Runner.Keys.Press(key);

        _fx.Runner.StepSeconds(3f);

        var feet = guard.Transform.Position;
        // The camera follows the guard whose keys it steers, so a turning camera could bend his
        // path into a curve. Nearly no drift along z over 3 s shows that it does not.
        Assert.True(feet.X * side > 4.5f && MathF.Abs(feet.Z) < 0.3f, $"guard at {feet}: the camera swinging behind him must not turn his way");
        Assert.True(guard.Transform.Forward.X * side > 0.999f);
    }

    [Fact]
    public void Guard_WithTheLeftStick_WalksAndRunsWhenPushedFar()
    {
        _fx.Ground();
        var guard = _fx.Guard(Vector3.Zero);
        _fx.Runner.Keys.SetAxis(GamepadAxis.LeftY, -1f);

        _fx.Runner.StepSeconds(1f);

        Assert.True(guard.IsRunning);
        // Pushing the stick forward reads as -1 and, with no camera in the world, means −Z, hence
        // the negative speed.
        Assert.Equal(-guard.RunSpeed, guard.Body.Velocity.Z, 2);
    }

    [Fact]
    public void Guard_WhenDisabled_StandsStill()
    {
        _fx.Ground();
        var guard = _fx.Guard(Vector3.Zero);
        guard.ScriptedInput = Vector3.UnitX;
        _fx.Runner.StepSeconds(1f);

        guard.Enabled = false;
        // One step after disabling lets the stop take effect before the position is noted; from
        // then on he must not move at all, though his scripted input is still set.
        _fx.Runner.Step();
        var standing = guard.Transform.Position;
        _fx.Runner.StepSeconds(2f);

        Assert.Equal(standing, guard.Transform.Position);
        Assert.InRange(standing.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void Guard_WalkingThroughATrigger_ReportsEnteringAndLeavingIt()
    {
        _fx.Ground();
        var zone = _fx.Box("Door zone", new Vector3(0f, 1f, -3f), new Vector3(2f, 1.8f, 1f), "enter");
        // As a trigger the box reports contact without blocking, so the guard can walk through it
        // from z = -2.5 to -3.5.
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var guard = _fx.Guard(Vector3.Zero);
        var seen = new List<string>();
        guard.TriggerEntered += c => seen.Add("enter " + c.Tag);
        guard.TriggerExited += c => seen.Add("exit " + c.Tag);
        guard.ScriptedInput = -Vector3.UnitZ * 0.9f;

        _fx.Runner.StepSeconds(4f);

        // The first word is the event and the second is the zone's own tag, "enter". The exact
        // list also rules out repeated events while he is inside.
        Assert.Equal(["enter enter", "exit enter"], seen);
    }

    public void Dispose() => _fx.Dispose();
}
