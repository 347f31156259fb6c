using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Level;

public sealed class ControlSwitchTests
{
    [Fact]
    public void Guard_WhenWalkingIntoTheEntryZone_TakesTheWheelAndAMissionHandsItBack()
    {
        using var game = new GameWorld();
        var rig = new ControlRig(game);
        rig.AssertOnFoot();
        Assert.False(rig.Rig.Timer.Enabled);

        rig.WalkIn();

        rig.AssertDriving();
        Assert.True(rig.Rig.Timer.Enabled);
        var start = rig.Van.Transform.Position;
        rig.Drive.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        game.Runner.StepSeconds(2f);
        Assert.True(Vector3.Distance(start, rig.Van.Transform.Position) > 1f);

        rig.Switch.DisableControl();
        game.Step();

        rig.AssertOnFoot();
        // The van stays in the world, solid; the guard, the marker and the on-foot camera are the mission's to restore.
        Assert.True(rig.Van.IsActiveInScene);
        Assert.True(rig.Van.GetComponentInChildren<BoxCollider>()!.IsActiveAndEnabled);
        Assert.False(rig.Guard.SceneObject.IsActiveSelf);
        Assert.False(rig.EnterCar.IsActiveSelf);
        Assert.False(rig.OnFootCamera.Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Guard_WhenReachingTheEntryZoneASecondTime_RepeatsTheWholeHandOver()
    {
        using var game = new GameWorld();
        var rig = new ControlRig(game);
        rig.WalkIn();
        rig.Switch.DisableControl();

        // What a mission does before letting the guard walk back in.
        rig.Guard.Teleport(rig.Start, Vector3.UnitX);
        rig.Guard.SceneObject.Activate();
        rig.EnterCar.Activate();
        rig.EnterCar.GetComponent<ParticleEffect>()!.Play();
        rig.OnFootCamera.Enabled = true;
        rig.WalkIn();

        rig.AssertDriving();
    }

    [Fact]
    public void DisableControl_WhenTheVanIsAlreadyInactive_StillStopsItsEngine()
    {
        using var game = new GameWorld();
        var rig = new ControlRig(game);
        rig.Drive.StartEngine();

        rig.Switch.DisableControl();

        Assert.False(rig.Drive.IsEngineRunning);
    }

    [Fact]
    public void EnableControl_WhenAPanelIsNotSet_ChangesNothing()
    {
        using var game = new GameWorld();
        var rig = new ControlRig(game);
        var panel = rig.Switch._VKTcanvas;
        rig.Switch._VKTcanvas = null;

        rig.Switch.EnableControl();

        rig.Switch._VKTcanvas = panel;
        rig.AssertOnFoot();
        Assert.True(rig.Guard.SceneObject.IsActiveSelf);
        Assert.True(rig.EnterCar.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    /// <summary>The level rig with a walking guard carrying the switch, a van on wheels, its entry zone, panels and camera.</summary>
    private sealed class ControlRig
    {
        private readonly GameWorld _game;

        public ControlRig(GameWorld game)
        {
            _game = game;
            game.LoadScene("control", s =>
            {
                var world = s.World;
                var ground = new SceneObject(world, "Ground");
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
                Rig = new LevelRig(s, h => LevelRig.AddLevel<Levels.Level>(h, 1));
                Rig.Timer.Enabled = false;
                Guard = Rig.Guard.AddComponent<GuardController>();

                Van = new SceneObject(world, "Van");
                Van.Transform.Position = new Vector3(20f, 0.62f, 4f);
                Van.AddComponent<PhysicsBody>();
                new SceneObject(world, "Shell", Van.Transform).AddComponent<BoxCollider>().Size = new Vector3(2.2f, 1.2f, 5.4f);
                var wheels = new[] { new Vector3(-0.95f, 0f, -1.8f), new(0.95f, 0f, -1.8f), new(-0.95f, 0f, 1.9f), new(0.95f, 0f, 1.9f) }
                    .Select((top, i) =>
                    {
                        var obj = new SceneObject(world, $"Wheel {i}", Van.Transform);
                        obj.Transform.LocalPosition = top;
                        var wheel = obj.AddComponent<WheelCollider>();
                        wheel.Radius = 0.42f;
                        return wheel;
                    }).ToArray();
                Drive = Van.AddComponent<DriveController>();
                Drive.SetWheels(wheels[0], wheels[1], wheels[2], wheels[3]);
                var controller = new SceneObject(world, "Controller", Van.Transform);
                controller.AddComponent<DriveControlSwitch>();

                EnterCar = new SceneObject(world, "Enter car") { Tag = "enter" };
                EnterCar.AddComponent<ParticleEffect>().Play();
                var zone = EnterCar.AddComponent<BoxCollider>();
                zone.IsTrigger = true;
                zone.Size = new Vector3(1.5f, 2f, 1.5f);
                var camera = new SceneObject(world, "Camera");
                OnFootCamera = camera.AddComponent<OnFootFollowCamera>();
                OnFootCamera.Target = Rig.Guard.Transform;
                VehicleCamera = camera.AddComponent<VehicleFollowCamera>();
                VehicleCamera.Target = Van.Transform;

                Switch = Rig.Guard.AddComponent<TestScript>();
                Switch.EnterCar = EnterCar;
                Switch._GPM = Rig.Play;
                Switch._DtsCanvas = new SceneObject(world, "On-foot controls");
                Switch._CarControllerV3 = controller;
                Switch._VKTcanvas = new SceneObject(world, "Driving controls");
                Switch._VKTcamera = camera;
                Switch._LevelManager = Rig.Manager;
            });
            Start = Rig.Guard.Transform.Position;
            EnterCar.Transform.Position = Start + new Vector3(4f, 1f, 0f);
            game.Step();
        }

        public LevelRig Rig { get; private set; } = null!;

        public GuardController Guard { get; private set; } = null!;

        public SceneObject Van { get; private set; } = null!;

        public DriveController Drive { get; private set; } = null!;

        public SceneObject EnterCar { get; private set; } = null!;

        public OnFootFollowCamera OnFootCamera { get; private set; } = null!;

        public VehicleFollowCamera VehicleCamera { get; private set; } = null!;

        public TestScript Switch { get; private set; } = null!;

        public Vector3 Start { get; }

        public void WalkIn()
        {
            Guard.ScriptedInput = Vector3.UnitX;
            Assert.True(_game.Runner.StepUntil(() => Switch._CarControllerV3!.IsActiveSelf, 600));
            Guard.ScriptedInput = null;
        }

        public void AssertOnFoot()
        {
            Assert.Equal((true, false, false), (Switch._DtsCanvas!.IsActiveSelf, Switch._CarControllerV3!.IsActiveSelf, Switch._VKTcanvas!.IsActiveSelf));
            Assert.False(VehicleCamera.Enabled);
            Assert.Equal((false, false), (Drive.IsEngineRunning, Drive.Enabled));
        }

        public void AssertDriving()
        {
            Assert.Equal((false, false), (EnterCar.IsActiveSelf, EnterCar.GetComponent<ParticleEffect>()!.IsPlaying));
            Assert.False(Guard.SceneObject.IsActiveSelf);
            Assert.Equal((false, true, true), (Switch._DtsCanvas!.IsActiveSelf, Switch._CarControllerV3!.IsActiveSelf, Switch._VKTcanvas!.IsActiveSelf));
            Assert.Equal((false, true), (OnFootCamera.Enabled, VehicleCamera.Enabled));
            Assert.Equal((true, true), (Drive.IsEngineRunning, Drive.Enabled));
        }
    }
}
