/*
 * Drives a real van in a simulated world and listens to its engine, squeal and knock voices. The
 * constructor builds the world, the van and its VehicleSounds, and xUnit makes a new instance for
 * each test case, so no sound or speed carries over. Tests steer through ScriptedInput, step the
 * game, then read the voices or the audio system's records.
 */
using System.Numerics;
using CashRoute.Engine.Audio;
using CashRoute.Game.Audio;
using CashRoute.Game.Tests.Vehicles;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Audio;

public sealed class VehicleSoundsTests : IDisposable
{
    private readonly AudioScenes _audio = new();
    private readonly VehicleSounds _sounds;
    private readonly DriveController _drive;

    public VehicleSoundsTests()
    {
        // Blocks because a constructor cannot await; the clips are thus ready before the component
        // that plays them is added.
        SynthClips.WarmUp().Wait();
        var scene = new ParkingScene(_audio.Game, new Vector3(0f, 0f, -30f), []);
        var van = scene.Van.SceneObject;
        _drive = van.GetComponent<DriveController>()!;
        _sounds = van.AddComponent<VehicleSounds>();
    }

    [Fact]
    public void Engine_WhenDrivenAwayAndThenLeft_IdlesRisesAndFallsSilent()
    {
        // Nobody has taken the wheel yet, so the engine must be silent even though the component
        // has been running for ten steps.
        _audio.Game.Step(10);
        Assert.False(_sounds.EngineVoice.IsPlaying);

        TakeTheWheel();
        _audio.Game.Runner.StepSeconds(0.5f);
        var idlePitch = _sounds.EngineVoice.Pitch;
        var idleVolume = _sounds.EngineVoice.Volume;
        Assert.True(_sounds.EngineVoice.IsPlaying);
        Assert.Equal(VehicleSoundMix.IdlePitch, idlePitch, 0.02f);

        _drive.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        _audio.Game.Runner.StepSeconds(0.8f);
        Assert.True(_sounds.EngineVoice.Pitch > idlePitch + 0.3f, $"pitch {_sounds.EngineVoice.Pitch}");
        Assert.True(_sounds.EngineVoice.Volume > idleVolume);

        _drive.Enabled = false;
        _audio.Game.Runner.StepSeconds(1.5f);
        // The controller was disabled 1.5 s ago, time enough for the voice to have stopped and not
        // merely grown quieter.
        Assert.False(_sounds.EngineVoice.IsPlaying);
        Assert.Empty(_audio.Game.Errors);
    }

    [Fact]
    public void Squeal_WhenCruisingStraight_IsSilentAndInAHandbrakeTurn_IsLoud()
    {
        TakeTheWheel();
        _drive.ScriptedInput = new DriveInput(0.6f, 0f, 0f, false);
        // Two seconds of driving bring the van up to speed before measuring, so noise from pulling
        // away is left out of the cruising figure.
        _audio.Game.Runner.StepSeconds(2f);
        var cruising = LoudestSqueal(1f);

        _drive.ScriptedInput = new DriveInput(0f, 0f, 1f, true);
        var sliding = LoudestSqueal(1f);

        Assert.True(cruising < 0.05f, $"cruising {cruising}");
        Assert.True(sliding > 0.4f, $"sliding {sliding}");
    }

    [Theory]
    [InlineData(0.5f, null)]
    [InlineData(2.5f, "knock light")]
    [InlineData(6f, "knock medium")]
    [InlineData(15f, "knock heavy")]
    public void Knock_ByTheStrength_PlaysItsWeightOfThudAtItsVolume(float strength, string? clip)
    {
        _sounds.Knock(strength);

        // SingleOrDefault throws if the voice sounds twice, and gives null when the knock was too
        // weak to play, which is what the row with a null clip expects.
        var knock = _audio.Sound.Voices.SingleOrDefault(v => ReferenceEquals(v.Source, _sounds.KnockVoice));
        Assert.Equal(clip, knock?.Clip.Name);
        if (knock is not null)
        {
            Assert.Equal(VehicleSoundMix.KnockVolume(strength), knock.VolumeScale, 0.001f);
        }
    }

    [Fact]
    public void Knock_RightAfterAnother_IsNotPlayedTwice()
    {
        _sounds.Knock(6f);
        _audio.Game.Step();
        // One step after the first knock, so the second falls in the time during which repeats are
        // dropped.
        _sounds.Knock(6f);

        Assert.Single(_audio.Sound.Voices, v => ReferenceEquals(v.Source, _sounds.KnockVoice));
    }

    [Fact]
    public void Vehicle_WithSoundsOff_MakesNoSoundAtAll()
    {
        _audio.Manager.SoundsEnabled = false;
        _audio.Sound.ClearHistory();

        TakeTheWheel();
        _drive.ScriptedInput = new DriveInput(1f, 0f, 1f, true);
        _audio.Game.Runner.StepSeconds(2f);
        _sounds.Knock(15f);

        Assert.Empty(_audio.Sound.Played);
        // The history alone could miss a voice that is still active, so the voices on the van's
        // own object are checked as well.
        Assert.DoesNotContain(_audio.Sound.Voices, v => v.Source.SceneObject == _sounds.SceneObject);
    }

    public void Dispose() => _audio.Dispose();

    /// <summary>
    /// Enables the controller and starts its engine; the engine voice stays silent in these tests
    /// until this has run.
    /// </summary>
    private void TakeTheWheel()
    {
        _drive.Enabled = true;
        _drive.StartEngine();
    }

    /// <summary>
    /// Steps the game 60 times per second asked for and returns the highest level seen, so a squeal
    /// that fades before the end still counts.
    /// </summary>
    private float LoudestSqueal(float seconds)
    {
        var loudest = 0f;
        for (var f = 0; f < seconds * 60f; f++)
        {
            _audio.Game.Step();
            loudest = MathF.Max(loudest, _sounds.SquealLevel);
        }

        return loudest;
    }
}
