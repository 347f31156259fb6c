using System.Diagnostics;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Audio.Synthesis;
using CashRoute.Engine.Platform;
using CashRoute.Game.Scenes.Kit.Startup;

namespace CashRoute.Game.Audio;

/// <summary>
/// The game's sounds, synthesised rather than loaded: each is made on first use and kept, and
/// <see cref="WarmUp"/> makes them all on a worker thread so no frame waits for them. The engine, the tyre
/// squeal, the siren and the two music loops are loopable: their waves complete whole cycles and wrap
/// round seamlessly.
/// </summary>
public static partial class SynthClips
{
    private const int Rate = 44100;

    private static readonly Lock WarmGate = new();
    private static readonly Lazy<SoundClip> _engineHum = new(MakeEngineHum);
    private static readonly Lazy<SoundClip> _tyreSqueal = new(MakeTyreSqueal);
    private static readonly Lazy<SoundClip> _knockLight = new(MakeKnockLight);
    private static readonly Lazy<SoundClip> _knockMedium = new(MakeKnockMedium);
    private static readonly Lazy<SoundClip> _knockHeavy = new(MakeKnockHeavy);
    private static readonly Lazy<SoundClip> _coin = new(MakeCoin);
    private static readonly Lazy<SoundClip> _health = new(MakeHealth);
    private static readonly Lazy<SoundClip> _timeBonus = new(MakeTimeBonus);
    private static readonly Lazy<SoundClip> _parkingTick = new(MakeParkingTick);
    private static readonly Lazy<SoundClip> _parked = new(MakeParked);
    private static readonly Lazy<SoundClip> _buttonClick = new(MakeButtonClick);
    private static readonly Lazy<SoundClip> _buttonHover = new(MakeButtonHover);
    private static readonly Lazy<SoundClip> _siren = new(MakeSiren);
    private static readonly Lazy<SoundClip> _music = new(MusicLoop.Make);
    private static readonly Lazy<SoundClip> _menuMusic = new(MenuMusicLoop.Make);
    private static Task? _warming;

    /// <summary>The van's engine at a steady speed, loopable; played faster as the revs rise.</summary>
    public static SoundClip EngineHum => _engineHum.Value;

    /// <summary>Tyres sliding on asphalt: a wavering screech, loopable.</summary>
    public static SoundClip TyreSqueal => _tyreSqueal.Value;

    /// <summary>A light bump: a soft, short thud.</summary>
    public static SoundClip KnockLight => _knockLight.Value;

    /// <summary>A solid knock: a thud with a rattle of panels.</summary>
    public static SoundClip KnockMedium => _knockMedium.Value;

    /// <summary>A heavy crash: a deep thump, a crunch and ringing metal.</summary>
    public static SoundClip KnockHeavy => _knockHeavy.Value;

    /// <summary>A coin picked up: two quick rising bell notes.</summary>
    public static SoundClip Coin => _coin.Value;

    /// <summary>Health restored: a soft rising arpeggio of bells.</summary>
    public static SoundClip Health => _health.Value;

    /// <summary>Extra time: a rising sweep and two bright bells.</summary>
    public static SoundClip TimeBonus => _timeBonus.Value;

    /// <summary>One tick of the parking countdown, with the pause before the next: played back to back it ticks four times a second.</summary>
    public static SoundClip ParkingTick => _parkingTick.Value;

    /// <summary>Parked: a two-note bell chime.</summary>
    public static SoundClip Parked => _parked.Value;

    /// <summary>A menu button pressed.</summary>
    public static SoundClip ButtonClick => _buttonClick.Value;

    /// <summary>The pointer coming onto a button: a soft, high tick.</summary>
    public static SoundClip ButtonHover => _buttonHover.Value;

    /// <summary>A police siren wailing up and down, loopable.</summary>
    public static SoundClip Siren => _siren.Value;

    /// <summary>A cheerful driving groove, loopable.</summary>
    public static SoundClip Music => _music.Value;

    /// <summary>A calm groove for the menus, loopable.</summary>
    public static SoundClip MenuMusic => _menuMusic.Value;

    /// <summary>Milliseconds the last <see cref="WarmUp"/> took to make every clip (0 until it has finished).</summary>
    public static double WarmUpMilliseconds { get; private set; }

    /// <summary>Every clip with whether it is meant to loop.</summary>
    public static IReadOnlyList<(SoundClip Clip, bool Loopable)> All =>
    [
        (EngineHum, true), (TyreSqueal, true), (KnockLight, false), (KnockMedium, false), (KnockHeavy, false),
        (Coin, false), (Health, false), (TimeBonus, false), (ParkingTick, false), (Parked, false),
        (ButtonClick, false), (ButtonHover, false), (Siren, true), (Music, true), (MenuMusic, true),
    ];

    /// <summary>Starts making every clip on a worker thread, once; the task ends when all are made.</summary>
    public static Task WarmUp()
    {
        lock (WarmGate)
        {
            if (_warming is not null)
            {
                return _warming;
            }

            // A thread of its own below normal priority: frames are drawn while it works, and it must not take their
            // processors from them.
            _warming = WorkerPriority.RunLowered("Sound synthesis", () =>
            {
                // Not needed for the first frames, and it would slow them and the window's opening.
                AfterFirstFrames.WaitUntilOpen();
                // The first scene is a menu: its tune first, so it starts as soon as it can.
                var watch = Stopwatch.StartNew();
                _ = MenuMusic;
                _ = All;
                WarmUpMilliseconds = watch.Elapsed.TotalMilliseconds;
            });
            return _warming;
        }
    }

    /// <summary>True once <see cref="WarmUp"/> has made every clip, so reading one costs nothing.</summary>
    public static bool Ready => _warming is { IsCompletedSuccessfully: true };

    private static SoundClip MakeSiren()
    {
        // A wail from 600 to 1250 Hz and back every two seconds. The phase is the exact integral of that
        // frequency: 925 Hz on average over two seconds is a whole number of cycles, so the loop is seamless.
        const float seconds = 2f, centre = 925f, swing = 325f;
        var buffer = new SynthBuffer(seconds, Rate, circular: true);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var sweep = (2.0 * Math.PI * t / seconds) - (Math.PI / 2.0);
            var phase = (centre * t) - (swing * seconds / (2.0 * Math.PI) * Math.Cos(sweep));
            samples[i] = (0.75f * Oscillator.Shape(Waveform.Triangle, phase)) + (0.2f * Oscillator.Shape(Waveform.Sine, 2.0 * phase));
        }

        return buffer.LowPass(3000f).Normalize(0.8f).ToClip("siren");
    }
}
