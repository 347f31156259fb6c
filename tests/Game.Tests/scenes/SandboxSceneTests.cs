using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Sandbox;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Scenes;

public sealed class SandboxSceneTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();
    private readonly SandboxControlSwitch _control;
    private readonly GuardController _guard;
    private readonly DriveController _van;

    public SandboxSceneTests()
    {
        GameScenes.Register(_runner.World.Scenes);
        _runner.World.LoadSceneNow(_runner.World.Scenes.IndexOf(SandboxScene.Name));
        _control = _runner.World.FindFirst<SandboxControlSwitch>()!;
        _guard = _runner.World.FindFirst<GuardController>()!;
        _van = _runner.World.FindFirst<DriveController>(includeInactive: true)!;
    }

    [Fact]
    public void Sandbox_OnceSettled_HasTheVanOnItsWheels_TheGuardOnFoot_AndOneCameraFollowingHim()
    {
        _runner.StepSeconds(2f);

        Assert.All(_van.Wheels, w => Assert.True(w.GetGroundHit(out var hit) && hit.Collider.SceneObject.HasTag("ground")));
        Assert.True(_van.Transform.Up.Y > 0.995f, $"van up {_van.Transform.Up}");
        Assert.InRange(_van.GetComponent<PhysicsBody>()!.Velocity.Length(), 0f, 0.02f);
        Assert.False(_van.Enabled);
        Assert.True(_guard.IsGrounded && MathF.Abs(_guard.Transform.Position.Y) < 0.03f);

        var camera = Assert.Single(_runner.World.FindAll<Camera>());
        Assert.Same(camera.SceneObject, Camera.Main(_runner.World)!.SceneObject);
        Assert.True(camera.GetComponent<OnFootFollowCamera>()!.Enabled);
        Assert.False(camera.GetComponent<VehicleFollowCamera>()!.Enabled);

        var spots = _runner.World.FindAllTagged(SandboxScene.SpotTag);
        Assert.NotEmpty(spots);
        Assert.All(spots, s => Assert.True(s.Transform.LocalScale.Y < 0.05f && s.GetComponent<BoxCollider>() is { IsTrigger: false }));
        var blocks = _runner.World.FindAllTagged(SandboxScene.BlockTag);
        Assert.NotEmpty(blocks);
        Assert.All(blocks, b => Assert.NotNull(b.GetComponent<PhysicsBody>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sandbox_GuardWalkingIntoTheDoorZone_TakesTheWheel_AndGettingOutAtAStopHandsItBack(bool gamepad)
    {
        var zone = _runner.World.FindTagged("enter")!.Transform;
        var walkedIn = _runner.StepUntil(
            () =>
            {
                var way = zone.Position - _guard.Transform.Position;
                _guard.ScriptedInput = Vector3.Normalize(way with { Y = 0f }) * 0.9f;
                return _control.IsDriving;
            },
            60 * 15);

        Assert.True(walkedIn, $"guard at {_guard.Transform.Position}, zone at {zone.Position}");
        Assert.False(_guard.SceneObject.IsActiveSelf);
        Assert.True(_van.Enabled && _van.IsEngineRunning);
        Assert.True(_control.DriveCamera!.Enabled && !_control.WalkCamera!.Enabled);

        _runner.Keys.Press(Key.W);
        _runner.StepSeconds(1.5f);
        Assert.True(_van.CurrentSpeed > 2f, $"speed {_van.CurrentSpeed}");
        GetOutButton(gamepad);
        _runner.Step();
        Assert.True(_control.IsDriving, "no getting out at speed");

        _runner.Keys.Release(Key.W);
        _runner.Keys.Press(Key.S);
        Assert.True(_runner.StepUntil(() => _van.CurrentSpeed < 0.5f, 60 * 5));
        _runner.Keys.Release(Key.S);
        Assert.True(_runner.StepUntil(() => MathF.Abs(_van.CurrentSpeed) < 0.05f, 60 * 5));
        GetOutButton(gamepad);
        _runner.Step();

        Assert.False(_control.IsDriving);
        Assert.True(_guard.SceneObject.IsActiveSelf && _guard.Enabled);
        Assert.False(_van.Enabled || _van.IsEngineRunning);
        Assert.True(_control.WalkCamera.Enabled && !_control.DriveCamera.Enabled);
        var beside = _van.Transform.InverseTransformPoint(_guard.Transform.Position);
        Assert.True(beside.X < -2f && beside.X > -3.5f && MathF.Abs(beside.Z + 1.8f) < 1f, $"guard at {beside} in the van's axes");

        _guard.ScriptedInput = null;
        _runner.StepSeconds(1f);
        Assert.False(_control.IsDriving, "stepping out does not get straight back in");
        Assert.True(_guard.IsGrounded);
    }

    public void Dispose() => _runner.Dispose();

    private void GetOutButton(bool gamepad)
    {
        if (gamepad)
        {
            _runner.Keys.TapButton(GamepadButton.North);
        }
        else
        {
            _runner.Keys.Tap(Key.E);
        }
    }
}
