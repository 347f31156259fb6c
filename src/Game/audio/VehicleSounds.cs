using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Packages.VehiclePhysics;
using Z;

namespace CashRoute.Game.Audio;

/// <summary>
/// The sound of the vehicle it sits on, beside its <see cref="DriveController"/>: the engine, pitched and
/// loudened by the revs, idling while the driver stands still and silent without a driver; the tyres
/// squealing as they slide; and a thud for every knock, heavier for harder ones. Nothing sounds while the
/// player has sounds off, and the sound volume scales it all.
/// </summary>
public sealed class VehicleSounds : Component
{
    private const float EngineGain = 0.6f;
    private const float SquealGain = 0.5f;
    private const float Audible = 0.003f;
    private const float KnockGap = 0.12f;

    // The drive's wheels run front left, front right, rear left, rear right; the rear pair drives.
    private const int RearWheels = 2;

    // Seconds to close most of the way to a new level: quick enough to follow a shift, slow enough not to jitter.
    private const float RevsEase = 0.07f;
    private const float EngineFade = 0.15f;
    private const float SquealRise = 0.04f;
    private const float SquealFall = 0.15f;

    private DriveController? _drive;
    private double _lastKnock = double.NegativeInfinity;

    /// <summary>The looping engine voice.</summary>
    public Speaker EngineVoice { get; private set; } = null!;

    /// <summary>The looping tyre-squeal voice.</summary>
    public Speaker TyreVoice { get; private set; } = null!;

    /// <summary>The voice knocks play on, as one-shots.</summary>
    public Speaker KnockVoice { get; private set; } = null!;

    /// <summary>The engine's revs now, 0 (idle) to 1, eased towards what the drive asks.</summary>
    public float Revs { get; private set; }

    /// <summary>The engine's loudness now, 0..1, before the sound volume.</summary>
    public float EngineLevel { get; private set; }

    /// <summary>The squeal's loudness now, 0..1, before the sound volume.</summary>
    public float SquealLevel { get; private set; }

    /// <summary>Plays the knock for a closing speed in metres a second, unless it is too soft or follows another too closely.</summary>
    public void Knock(float strength)
    {
        var (on, volume) = Setting();
        var loudness = VehicleSoundMix.KnockVolume(strength);
        var now = Clock.RealElapsed;
        if (!on || loudness <= 0f || !SynthClips.Ready || now - _lastKnock < KnockGap || !KnockVoice.IsLive)
        {
            return;
        }

        _lastKnock = now;
        var clip = VehicleSoundMix.KnockWeight(strength) switch
        {
            0 => SynthClips.KnockLight,
            1 => SynthClips.KnockMedium,
            _ => SynthClips.KnockHeavy,
        };
        KnockVoice.PlayOverlapping(clip, loudness * volume);
    }

    protected override void OnCreated()
    {
        _drive = GetComponent<DriveController>();
        EngineVoice = AddVoice(loop: true);
        TyreVoice = AddVoice(loop: true);
        KnockVoice = AddVoice(loop: false);
        _ = SynthClips.WarmUp();
    }

    protected override void OnFrame()
    {
        var (on, volume) = Setting();
        var dt = Clock.RealFrameSeconds;
        var drive = _drive.IsAlive() ? _drive : null;
        var driving = on && drive is { IsLive: true, IsEngineRunning: true };
        // Backing up, the brake pedal is the one that drives.
        var throttle = !driving ? 0f : drive!.CurrentGear < 0 ? drive.AppliedInput.Brake : drive.AppliedInput.Throttle;
        var revs = driving
            ? VehicleSoundMix.Revs(drive!.CurrentSpeed, drive.CurrentGear, throttle, drive.Tuning.TopSpeed, drive.Tuning.ReverseSpeed)
            : 0f;
        Revs = Ease(Revs, revs, dt, RevsEase);
        EngineLevel = Ease(EngineLevel, driving ? VehicleSoundMix.EngineVolume(Revs, throttle) : 0f, dt, EngineFade);
        Sound(EngineVoice, static () => SynthClips.EngineHum, EngineLevel * EngineGain * volume, VehicleSoundMix.EnginePitch(Revs));

        var squeal = on && drive is not null ? VehicleSoundMix.SquealVolume(FastestSlip(drive)) : 0f;
        SquealLevel = Ease(SquealLevel, squeal, dt, squeal > SquealLevel ? SquealRise : SquealFall);
        Sound(TyreVoice, static () => SynthClips.TyreSqueal, SquealLevel * SquealGain * volume, 0.9f + (0.25f * SquealLevel));
    }

    protected override void OnCollisionBegan(Collision collision) => Knock(collision.RelativeVelocity.Length());

    private static float Ease(float current, float target, float dt, float seconds) =>
        dt <= 0f ? current : current + ((target - current) * (1f - MathF.Exp(-dt / seconds)));

    // The fastest any grounded tyre slides: sideways, locked under braking, or a driven one spinning. A free
    // wheel running ahead of the ground is not a tyre sliding (nothing drives it), so it does not count.
    private static float FastestSlip(DriveController drive)
    {
        var fastest = 0f;
        var wheels = drive.Wheels;
        for (var i = 0; i < wheels.Count; i++)
        {
            if (!wheels[i].IsAlive() || !wheels[i].TryGetContact(out var hit))
            {
                continue;
            }

            var driven = drive.Tuning.AllWheelDrive || i >= RearWheels;
            var along = hit.LengthwiseSlip > 0f ? hit.LengthwiseSlip : driven ? -hit.LengthwiseSlip : 0f;
            fastest = MathF.Max(fastest, MathF.Max(MathF.Abs(hit.SidewaysSlip), along));
        }

        return fastest;
    }

    // Whether sounds are on, and their volume; without an audio manager they are on at full volume.
    private static (bool On, float Volume) Setting() =>
        ZAudioManager.HasInstance && ZAudioManager.Instance is { } manager ? (manager.SoundsEnabled, manager.SoundVolume) : (true, 1f);

    private static void Sound(Speaker voice, Func<SoundClip> clip, float level, float pitch)
    {
        voice.Pitch = pitch;
        voice.Volume = level;
        if (level > Audible)
        {
            // Clips are made on a worker thread; until they are, the voice waits rather than stall a frame.
            if (!voice.IsPlaying && SynthClips.Ready && voice.IsLive)
            {
                voice.Clip = clip();
                voice.Play();
            }
        }
        else if (voice.IsPlaying)
        {
            voice.Stop();
        }
    }

    private Speaker AddVoice(bool loop)
    {
        var voice = SceneObject.AddComponent<Speaker>();
        voice.Loop = loop;
        return voice;
    }
}
