/*
 * Checks the sandbox at rest, then a full round of getting in, driving, stopping, getting out and
 * getting in again. The round is one test because each stage needs the state the last one left. At
 * both handovers the guard, the van's controller, the door zone and the two follow cameras have to
 * swap together, so the same group is asserted each time.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Scenes;

public sealed class SandboxSceneTests : IDisposable
{
    private readonly SandboxRun _run = new();

    [Fact]
    public void Sandbox_OnceSettled_HasTheVanOnItsWheels_TheGuardOnFoot_AndOneCameraFollowingHim()
    {
        var runner = _run.Runner;
        var van = _run.Van;
        // The van is placed by the scene and needs time to come to rest on its suspension before
        // contacts and speed are read.
        runner.StepSeconds(2f);

        Assert.All(van.Wheels, w => Assert.True(w.TryGetContact(out var hit) && hit.Surface.SceneObject.HasTag(SceneParts.GroundTag)));
        // An up axis of 0.995 allows a tilt of just under 6 degrees.
        Assert.True(van.Transform.Up.Y > 0.995f, $"van up {van.Transform.Up}");
        Assert.InRange(van.GetComponent<PhysicsBody>()!.Velocity.Length(), 0f, 0.02f);
        // The drive controller stays off until someone is at the wheel, although the van's physics
        // already runs.
        Assert.False(van.Enabled);
        Assert.True(_run.Guard.IsOnGround && MathF.Abs(_run.Guard.Transform.Position.Y) < 0.03f);

        // One camera carries both follow components, and which of them is enabled decides whom it
        // follows.
        var camera = Assert.Single(runner.World.FindAll<Camera>());
        Assert.Same(camera.SceneObject, Camera.Primary(runner.World)!.SceneObject);
        Assert.True(camera.GetComponent<OnFootFollowCamera>()!.Enabled);
        Assert.False(camera.GetComponent<VehicleFollowCamera>()!.Enabled);
        Assert.NotNull(camera.GetComponent<Engine.Audio.HearingPoint>());

        var spots = runner.World.FindAllTagged(SceneParts.SpotTag);
        Assert.NotEmpty(spots);
        // Spots are thin but solid, under 0.05 high and not triggers.
        Assert.All(spots, s => Assert.True(s.Transform.LocalScale.Y < 0.05f && s.GetComponent<BoxCollider>() is { IsTrigger: false }));
        var blocks = runner.World.FindAllTagged(SceneParts.BlockTag);
        Assert.NotEmpty(blocks);
        Assert.All(blocks, b => Assert.NotNull(b.GetComponent<PhysicsBody>()));
        Assert.Empty(_run.Game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sandbox_GuardWalkingIntoTheDoorZone_TakesTheWheel_AndGettingOutAtAStopHandsItBack(bool gamepad)
    {
        var runner = _run.Runner;
        var van = _run.Van;
        var guard = _run.Guard;
        Assert.True(_run.WalkIntoVan(), $"guard at {guard.Transform.Position}, zone at {_run.Control.EnterCar.Transform.Position}");

        Assert.False(guard.SceneObject.IsActiveSelf);
        Assert.False(_run.Control.EnterCar.IsActiveSelf);
        Assert.True(van.Enabled && van.IsEngineRunning);
        Assert.True(_run.DriveCamera.Enabled && !_run.WalkCamera.Enabled);
        Assert.True(_run.Control._GPM._GameTime.Enabled, "the level timer runs once the guard drives");

        runner.Keys.Press(Key.W);
        runner.StepSeconds(1.5f);
        Assert.True(van.CurrentSpeed > 2f, $"speed {van.CurrentSpeed}");
        GetOutButton(gamepad);
        runner.Step();
        // The key is pressed while W is still held and the van is above 2, so a refusal here is
        // down to the speed.
        Assert.True(_run.IsDriving, "no getting out at speed");

        runner.Keys.Release(Key.W);
        runner.Keys.Press(Key.S);
        // S is let go as soon as the speed falls below 0.5, so that braking does not turn into
        // driving backwards.
        Assert.True(runner.StepUntil(() => van.CurrentSpeed < 0.5f, 60 * 5));
        runner.Keys.Release(Key.S);
        // The absolute value matters here, since a van rolling backwards has a negative speed and
        // would pass a plain comparison.
        Assert.True(runner.StepUntil(() => MathF.Abs(van.CurrentSpeed) < 0.05f, 60 * 5));
        GetOutButton(gamepad);
        runner.Step();

        Assert.False(_run.IsDriving);
        Assert.True(guard.SceneObject.IsActiveSelf && guard.Enabled);
        Assert.False(van.Enabled || van.IsEngineRunning);
        Assert.True(_run.WalkCamera.Enabled && !_run.DriveCamera.Enabled);
        Assert.True(_run.Control.EnterCar.IsActiveSelf, "the door zone is back for the next time");
        var beside = van.Transform.WorldToLocalPoint(guard.Transform.Position);
        // Negative X is the driver's side: 2 to 3.5 out from the centre. Z has to lie between −2.8
        // and −0.8, ahead of the middle, as the van faces −Z.
        Assert.True(beside.X < -2f && beside.X > -3.5f && MathF.Abs(beside.Z + 1.8f) < 1f, $"guard at {beside} in the van's axes");

        runner.StepSeconds(1f);
        // The door zone is active again with the guard standing near it, so this shows he was not
        // put down inside it.
        Assert.False(_run.IsDriving, "stepping out does not get straight back in");
        Assert.True(guard.IsOnGround);

        Assert.True(_run.WalkIntoVan(), "the guard gets back in through the same door");
        Assert.Empty(_run.Game.Errors);
    }

    public void Dispose() => _run.Dispose();

    private void GetOutButton(bool gamepad)
    {
        if (gamepad)
        {
            _run.Runner.Keys.TapButton(GamepadButton.North);
        }
        else
        {
            _run.Runner.Keys.Tap(Key.E);
        }
    }
}
