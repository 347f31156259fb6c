/*
 * Covers the switch that hands control from a walking guard to the armoured van and back again.
 * ControlRig builds the level, guard, van, cameras and panels in one scene, and WalkIn steers the
 * guard into the door zone until the driving panel comes on. AssertOnFoot and AssertDriving then
 * compare the panels, cameras and engine as a group. DisableControl undoes just part of a
 * hand-over, so a test that repeats one must restore the guard, the marker and the on-foot camera
 * itself.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Levels;

public sealed class ControlSwitchTests
{
    [Fact]
    public void Guard_WhenWalkingIntoTheEntryZone_TakesTheWheelAndAMissionHandsItBack()
    {
        using var game = new GameWorld();
        var rig = new ControlRig(game);
        rig.AssertOnFoot();
        // The rig switched the timer off while building, so finding it on after WalkIn shows that
        // the hand-over started it.
        Assert.False(rig.Rig.Timer.Enabled);

        rig.WalkIn();

        rig.AssertDriving();
        Assert.True(rig.Rig.Timer.Enabled);
        var start = rig.Van.Transform.Position;
        // Scripted throttle proves that the van really answers to its controller, beyond the flags
        // that AssertDriving reads.
        rig.Drive.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        game.Runner.StepSeconds(2f);
        Assert.True(Vector3.Distance(start, rig.Van.Transform.Position) > 1f);

        rig.Switch.DisableControl();
        game.Step();

        rig.AssertOnFoot();
        // The van stays in the world, solid; the guard, the marker and the on-foot camera are the mission's to restore.
        Assert.True(rig.Van.IsActiveInScene);
        Assert.True(rig.Van.FindComponentBelow<BoxCollider>()!.IsLive);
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
        // WalkIn waits for the driving panel to be active. DisableControl must have hidden it
        // first, or this wait would end at once without a second hand-over.
        rig.WalkIn();

        rig.AssertDriving();
    }

    [Fact]
    public void DisableControl_WhenTheVanIsAlreadyInactive_StillStopsItsEngine()
    {
        using var game = new GameWorld();
        var rig = new ControlRig(game);
        // The engine is started directly, with no hand-over, so the driving panel is still hidden
        // when DisableControl is called. Stopping the engine must not depend on that panel being
        // active.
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

        // The panel goes back before the checks because AssertOnFoot reads its active state and
        // would throw on null.
        rig.Switch._VKTcanvas = panel;
        rig.AssertOnFoot();
        Assert.True(rig.Guard.SceneObject.IsActiveSelf);
        // Guard and marker are checked separately, as AssertOnFoot does not look at them. A
        // hand-over abandoned halfway would show up here.
        Assert.True(rig.EnterCar.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    /// <summary>The level rig with a walking guard carrying the switch, the game's van with its door zone, the panels and the camera rig.</summary>
    private sealed class ControlRig
    {
        private readonly GameWorld _game;

        /// <summary>
        /// Construction order matters: the level places the guard on its start marker, and the van
        /// can be moved relative to that point only after the scene has opened. The final step
        /// gives the scene a frame with everything in place.
        /// </summary>
        public ControlRig(GameWorld game)
        {
            _game = game;
            game.OpenScene("control", s =>
            {
                var world = s.World;
                SceneParts.Ground(world, 80f, 80f);
                Rig = new LevelRig(s, h => LevelRig.AddLevel<Level>(h, 1));
                Rig.Timer.Enabled = false;
                Guard = Rig.Guard.AddComponent<GuardController>();

                var van = VehicleCatalogue.ArmouredVan.Build(world, Vector3.Zero);
                Van = van.Root;
                Drive = van.Drive;
                EnterCar = van.DoorZone;
                var cameras = CameraRig.Build(world, Rig.Guard.Transform, van.Transform);
                OnFootCamera = cameras.OnFoot;
                VehicleCamera = cameras.Driving;
                Switch = HandOverRig.Build(world, Guard, van, cameras, Rig.Kit).Control;
            });
            // The level put the guard on its start marker; the van stands with its door zone 4 m to his right.
            Start = Rig.Guard.Transform.Position;
            var doorZone = VehicleCatalogue.ArmouredVan.Doors.ZoneCentre;
            // The van was built at the origin, so subtracting the zone's own offset lands the zone
            // centre, not the van's, 4 m along X from the guard. A zone centre at X 1.5 and Z -2
            // would shift the van by 2.5 and 2 from the start. Height is left out.
            Van.Transform.Position += Start + new Vector3(4f - doorZone.X, 0f, -doorZone.Z);
            game.Step();
        }

        /// <summary>
        /// These properties are filled inside the scene callback, which needs a setter and hides
        /// the assignment from the compiler, hence the null! defaults. Start is assigned in the
        /// constructor itself and needs neither.
        /// </summary>
        public LevelRig Rig { get; private set; } = null!;

        public GuardController Guard { get; private set; } = null!;

        public SceneObject Van { get; private set; } = null!;

        public DriveController Drive { get; private set; } = null!;

        public SceneObject EnterCar { get; private set; } = null!;

        public OnFootFollowCamera OnFootCamera { get; private set; } = null!;

        public VehicleFollowCamera VehicleCamera { get; private set; } = null!;

        public TestScript Switch { get; private set; } = null!;

        public Vector3 Start { get; }

        /// <summary>
        /// Walks along X, the side where the constructor put the door zone, for at most 600 frames,
        /// or ten seconds. The input is cleared afterwards so that a guard who is activated again
        /// does not walk off by himself.
        /// </summary>
        public void WalkIn()
        {
            Guard.ScriptedInput = Vector3.UnitX;
            Assert.True(_game.Runner.StepUntil(() => Switch._CarControllerV3!.IsActiveSelf, 600));
            Guard.ScriptedInput = null;
        }

        /// <summary>
        /// Leaves out the guard, the marker and the on-foot camera, which differ between a fresh
        /// rig and one that was handed back. That lets both cases share this check.
        /// </summary>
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
