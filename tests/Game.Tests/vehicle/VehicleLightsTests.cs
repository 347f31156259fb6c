/*
 * Checks that a vehicle's brake, reversing and head lights follow its pedals and the time of day.
 * The constructor lays the ground and each test builds its vehicles in the shared world; Drive and
 * Hold feed scripted pedal input and step the game, while Look adds an environment whose state can
 * be turned to night. The tests then read the VehicleLights flags and compare them with the lamp
 * objects themselves, so a flag that changes without its lamps is caught.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.VehiclePhysics;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class VehicleLightsTests : IDisposable
{
    /// <summary>
    /// The first value is the throttle, the second the brake and the last the handbrake.
    /// </summary>
    private static readonly DriveInput Throttle = new(1f, 0f, 0f, false);
    private static readonly DriveInput Brake = new(0f, 1f, 0f, false);

    private readonly GameWorld _game = new();
    private Environment? _environment;

    public VehicleLightsTests() => SceneParts.Ground(_game.World, 400f, 400f);

    /// <summary>
    /// Taken from the catalogue, so a vehicle added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Vehicles => [.. VehicleCatalogue.All.Select(e => e.Id)];

    /// <summary>Scenario, then whether the brake and the reversing lights are on at its end.</summary>
    public static TheoryData<string, bool, bool> Driving => new()
    {
        { "parked", false, false },
        { "pulling away", false, false },
        { "coasting", false, false },
        { "braking", true, false },
        { "backing up", false, true },
        { "stopping while backing up", true, true },
        { "handbrake only", false, false },
    };

    [Theory]
    [MemberData(nameof(Driving))]
    public void BrakeAndReversingLights_FollowThePedals(string scenario, bool braking, bool reversing)
    {
        var van = Van();
        Drive(van.Drive, scenario);

        var lights = van.Root.GetComponent<VehicleLights>()!;
        Assert.Equal((braking, reversing), (lights.IsBraking, lights.IsReversing));
        // The flags alone would pass with dead lamps, so each lamp object must agree with them as
        // well.
        Assert.All(lights.BrakeLights, l => Assert.Equal(braking, l.IsActiveSelf));
        Assert.All(lights.ReversingLights, l => Assert.Equal(reversing, l.IsActiveSelf));
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void EveryVehicle_DrivenOrOnShow_HasItsLampsAndBeams_OutByDay(int id)
    {
        var entry = VehicleCatalogue.Find(id)!;
        // The drivable build and the display build are made separately, so both are checked for
        // the same set of lamps.
        var built = entry.Build(_game.World, new Vector3(0f, 0f, 0f)).Root;
        var shown = entry.BuildDisplay(_game.World, _game.Object("Stand").Transform);
        _game.Step(2);

        foreach (var vehicle in new[] { built, shown })
        {
            var lights = vehicle.FindComponentsBelow<VehicleLights>().Single();
            // The counts come first because Assert.All passes on an empty list; without them a
            // vehicle with no lamps would pass the checks below.
            Assert.Equal(2, lights.BrakeLights.Count);
            Assert.Equal(2, lights.ReversingLights.Count);
            Assert.Equal(2, lights.NightLights.Count(g => g.SceneObject.Name == "Headlight"));
            Assert.Equal(2, lights.NightLights.Count(g => g.SceneObject.Name == "Headlight beam"));
            Assert.False(lights.IsBraking || lights.IsReversing || lights.HeadlightsOn, entry.Name);
            Assert.All(lights.BrakeLights.Concat(lights.ReversingLights), l => Assert.False(l.IsActiveSelf));
            Assert.All(lights.NightLights, g => Assert.False(g.IsLit));
        }
    }

    [Theory]
    [InlineData(States.sunny, false)]
    [InlineData(States.sunnyFoggy, false)]
    [InlineData(States.night, true)]
    [InlineData(States.nightFoggy, true)]
    public void Headlights_AndTheirConesOnTheRoad_ShineAtNightOnly(States state, bool night)
    {
        var lights = Van().Root.GetComponent<VehicleLights>()!;
        // The van is built before the environment and the state changes after both, so the lights
        // have to react to a change while they are running.
        Look();
        _game.Step();

        _environment!.ChangeEnvironment(state);
        _game.Step();

        Assert.Equal(night, lights.HeadlightsOn);
        var beams = lights.NightLights.Where(g => g.SceneObject.Name == "Headlight beam").ToList();
        // The beam is a separate object that is switched on and off, whereas the headlight stays
        // in place and changes its material to unlit so that it looks bright.
        Assert.All(beams, b => Assert.Equal(night, b.SceneObject.IsActiveInScene));
        var headlights = lights.NightLights.Where(g => g.SceneObject.Name == "Headlight").Select(g => g.GetComponent<DrawnMesh>()!);
        Assert.All(headlights, h => Assert.Equal(night, h.Material.Unlit));

        // The cone fades: bright by the lamp, gone at its far end.
        var fade = beams[0].GetComponent<DrawnMesh>()!.Material.Texture!;
        // Rows run from the lamp to the far end: an eighth of the way along, the middle is clearly
        // visible, and the last row is almost transparent.
        Assert.True(fade.GetPixel(fade.Width / 2, fade.Height / 8).A > 0.2f);
        Assert.True(fade.GetPixel(fade.Width / 2, fade.Height - 1).A < 0.02f);
        // The cone also fades sideways: its edge has less than a quarter of the alpha in the
        // middle of the same row.
        Assert.True(fade.GetPixel(0, fade.Height / 8).A < fade.GetPixel(fade.Width / 2, fade.Height / 8).A / 4f);
    }

    [Fact]
    public void Headlights_OnAVehicleBuiltAfterNightFell_ComeOnToo()
    {
        Look();
        _game.Step();
        _environment!.ChangeEnvironment(States.nightFoggy);
        _game.Step();

        // Night has already fallen when this van appears, so it sees no change of state and must
        // take up the current one by itself.
        var lights = Van().Root.GetComponent<VehicleLights>()!;
        _game.Step(2);

        Assert.True(lights.HeadlightsOn);
        Assert.All(lights.NightLights, g => Assert.True(g.IsLit, g.SceneObject.Name));
        // Lights marked OnlyAtNight are hidden by day, so being lit is not enough; their objects
        // must be active too.
        Assert.All(lights.NightLights.Where(g => g.OnlyAtNight), g => Assert.True(g.SceneObject.IsActiveInScene));
    }

    public void Dispose() => _game.Dispose();

    private BuiltVehicle Van()
    {
        var van = VehicleCatalogue.ArmouredVan.Build(_game.World, Vector3.Zero);
        // One step lets the new components run before a test reads or drives them.
        _game.Step();
        return van;
    }

    private void Look()
    {
        var obj = _game.Object("Environment");
        _environment = obj.AddComponent<Environment>();
        _environment.mainLight = _game.Object("Sun");
        _environment.skydome = _game.Object("Sky");
        // Added after the light and the sky are assigned, on the same object as the environment.
        obj.AddComponent<NightLook>();
    }

    private void Drive(DriveController drive, string scenario)
    {
        // Returns before the controller is enabled, so this covers a van nobody drives; its brakes
        // hold it, yet the brake lights must stay out.
        if (scenario == "parked")
        {
            _game.Step(30);
            return;
        }

        drive.Enabled = true;
        drive.StartEngine();
        switch (scenario)
        {
            case "pulling away":
                Hold(drive, Throttle, 1.5f);
                break;
            case "coasting":
                Hold(drive, Throttle, 1.5f);
                Hold(drive, DriveInput.None, 0.3f);
                break;
            case "braking":
                Hold(drive, Throttle, 1.5f);
                Hold(drive, Brake, 0.2f);
                // The same pedal reverses the van once it has nearly stopped, so the scenario
                // counts as braking only while it still rolls forward.
                Assert.True(drive.CurrentSpeed > DriveController.NearlyStoppedSpeed, "still rolling forward");
                break;
            case "backing up":
                // Holding the brake from a standstill drives the van backwards, so the reversing
                // lights come on and the brake lights do not.
                Hold(drive, Brake, 2f);
                Assert.True(drive.CurrentSpeed < -1f, $"backing up at {drive.CurrentSpeed}");
                break;
            case "stopping while backing up":
                Hold(drive, Brake, 2f);
                // Throttle against a backward roll acts as the brake. The press is kept to 0.1 s
                // so that the van is still moving back at the end and both sets of lights are on.
                Hold(drive, Throttle, 0.1f);
                Assert.True(drive.CurrentSpeed < -0.5f, $"still backing at {drive.CurrentSpeed}");
                break;
            case "handbrake only":
                Hold(drive, new DriveInput(0f, 0f, 0f, true), 0.5f);
                break;
            default:
                // A misspelt scenario name fails here instead of passing as a van that was never
                // driven.
                throw new ArgumentOutOfRangeException(nameof(scenario), scenario, "no such scenario");
        }
    }

    private void Hold(DriveController drive, DriveInput input, float seconds)
    {
        // The input stays set after the call returns, so each Hold replaces the previous one and
        // the last remains in force when the lights are read.
        drive.ScriptedInput = input;
        _game.Runner.StepSeconds(seconds);
    }
}
