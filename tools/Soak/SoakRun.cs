using System.Diagnostics;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;
using CashRoute.Game.Core;

namespace CashRoute.Soak;

/// <summary>
/// The soak: the game started headless on a fresh profile, driven by random input frame after frame,
/// sent to the least-run station every <see cref="SoakOptions.Stay"/> frames, started again whenever it
/// quits, with every error line and exception noted with its frame and memory sampled along the way.
/// </summary>
internal sealed class SoakRun
{
    private const int GlanceEvery = 500;

    // The longest an autopilot's drive may hold a stay open, were it never to decide.
    private const int LongestAssistedStay = 30_000;
    private const int ReportEvery = 100_000;

    private readonly SoakOptions _options;
    private readonly TextWriter? _progress;
    private readonly Log _log = new();
    private readonly FaultSink _faults = new();
    private readonly MemoryWatch _memory = new();
    private readonly SilentLauncher _launcher = new();
    private readonly Random _random;
    private Profile _profile = null!;
    private DataAssets _assets = null!;
    private SoakGame _game = null!;
    private Monkey _monkey = null!;
    private Station _stay;
    private PilotAssist? _assist;
    private long _stayEnds;
    private long _stayCap;
    private int _assisted;
    private readonly Dictionary<Game.Autopilot.AutopilotOutcome, int> _pilotOutcomes = [];
    private int _starts;
    private long _targeted;
    private readonly HashSet<string> _pressed = [];
    private long _exceptions;

    public SoakRun(SoakOptions options, TextWriter? progress = null)
    {
        _options = options;
        _progress = progress;
        _random = new Random(options.Seed);
        _log.Attach(_faults);
    }

    public SoakResult Run()
    {
        var watch = Stopwatch.StartNew();
        var folder = _options.DataDir ?? Directory.CreateTempSubdirectory("cashroute-soak-").FullName;
        var stderr = Console.Error;
        Console.SetError(new ConsoleWatch(stderr, _faults));
        TaskScheduler.UnobservedTaskException += Unobserved;
        AppDomain.CurrentDomain.UnhandledException += Unhandled;
        try
        {
            using (_profile = Profile.Open(GameProduct.Product, folder, _log))
            {
                _assets = new DataAssets(Path.Combine(AppContext.BaseDirectory, "assets"), _log);
                Start();
                var stations = Station.AllIn(_game.World.Scenes).Where(s => _options.Only is null || s.Scene == _options.Only).ToList();
                if (stations.Count == 0)
                {
                    throw new ArgumentException($"No scene is called '{_options.Only}'.");
                }

                var plan = new StationPlan(stations, _random);
                var (frames, stays) = RunFrames(plan, watch);
                _memory.Sample(frames, _game.Here);
                Tally();
                Stop();
                return Result(frames, stays, plan, watch);
            }
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= Unhandled;
            TaskScheduler.UnobservedTaskException -= Unobserved;
            Console.SetError(stderr);
            if (_options.DataDir is null)
            {
                TryDelete(folder);
            }
        }
    }

    private (long Frames, int Stays) RunFrames(StationPlan plan, Stopwatch watch)
    {
        var stays = 0;
        long frame = 0;
        for (; frame < _options.Frames; frame++)
        {
            _faults.Frame = frame;
            if (frame >= _stayEnds)
            {
                if (frame > 0)
                {
                    _memory.Sample(frame, _game.Here);
                }

                stays++;
                MoveOn(plan.Next(), frame);
            }

            var here = _game.Here;
            _faults.Station = here;
            if (_assist is { } assist && assist.Driving(_game.World) && frame < _stayCap)
            {
                _stayEnds = frame + Math.Max(1, _options.Stay / 2); // The random input gets the end dialogs for a while.
            }
            else
            {
                _monkey.Act(_game.World);
            }

            Guarded(_game.Step);
            plan.Count(here);
            if (_game.Quit)
            {
                Restart();
            }

            if (frame % GlanceEvery == 0)
            {
                _memory.Glance();
            }

            if (frame > 0 && frame % ReportEvery == 0)
            {
                _progress?.WriteLine($"seed {_options.Seed}: {frame} frames, {_faults.Errors} errors, {_exceptions} exceptions, "
                    + $"{_memory.PeakManagedBytes / (1024 * 1024)} MB peak heap, {watch.Elapsed.TotalSeconds:0} s");
            }
        }

        return (frame, stays);
    }

    private void MoveOn(Station next, long frame)
    {
        _stay = next;
        _faults.Station = next;
        _monkey.ReleaseAll();
        if (_random.Next(4) == 0)
        {
            _game.ShuffleProgress(_random);
        }

        _stayEnds = frame + _options.Stay;
        Tally();
        if (next.IsDrive && _random.Next(3) == 0)
        {
            _assisted++;
            _assist = new PilotAssist();
            _stayCap = frame + LongestAssistedStay;
        }

        Guarded(() => _game.GoTo(next));
    }

    // An exception out of a frame or a load leaves the world in no known state: noted, and the game started again.
    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Interlocked.Increment(ref _exceptions);
            _faults.Exception(ex);
            Restart();
        }
    }

    // A task that failed with nobody waiting on it: found when the collector finalises it.
    private void Unobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Interlocked.Increment(ref _exceptions);
        _faults.Exception(new InvalidOperationException("A task failed unseen (noted when collected, after it ended).", e.Exception.Flatten().InnerException ?? e.Exception));
        e.SetObserved();
    }

    // The process is going down: say at least where, so the run can be replayed.
    private void Unhandled(object sender, UnhandledExceptionEventArgs e) =>
        Console.Error.WriteLine($"Unhandled exception at frame {_faults.Frame} ({_faults.Station}); replay: {_options.ReproduceUpTo(_faults.Frame)}{System.Environment.NewLine}{e.ExceptionObject}");

    private void Start()
    {
        _starts++;
        _game = new SoakGame(_log, _profile.Settings, _assets, _launcher);
        _game.World.OpenSceneNow(0);
        _monkey = new Monkey(_random, _game.Input);
    }

    // How the autopilot's drive of the stay ended, once the stay is over.
    private void Tally()
    {
        if (_assist is { } assist)
        {
            _pilotOutcomes[assist.Outcome] = _pilotOutcomes.GetValueOrDefault(assist.Outcome) + 1;
        }

        _assist = null;
    }

    private void Stop()
    {
        _targeted += _monkey.TargetedClicks;
        _pressed.UnionWith(_monkey.Pressed);
        try
        {
            _game.Dispose();
        }
        catch (Exception ex)
        {
            Interlocked.Increment(ref _exceptions);
            _faults.Exception(ex);
        }
    }

    // Started again where the stay is, as a start with --scene would, so a quit does not tip the frames towards the main menu.
    private void Restart()
    {
        Stop();
        Start();
        Tally();
        try
        {
            _game.GoTo(_stay);
        }
        catch (Exception ex)
        {
            // Left on the main menu: the next stay tries elsewhere.
            Interlocked.Increment(ref _exceptions);
            _faults.Exception(ex);
        }
    }

    private SoakResult Result(long frames, int stays, StationPlan plan, Stopwatch watch) => new()
    {
        Options = _options,
        Frames = frames,
        Errors = _faults.Errors,
        Warnings = _faults.Warnings,
        Exceptions = _exceptions,
        Faults = _faults.Faults,
        WarningKinds = _faults.WarningKinds,
        StationFrames = plan.Frames,
        Starts = _starts,
        Stays = stays,
        AssistedStays = _assisted,
        PilotOutcomes = _pilotOutcomes,
        TargetedClicks = _targeted,
        Pressed = _pressed,
        AddressesOpened = _launcher.Started,
        Memory = _memory,
        ProcessPeakWorkingSetBytes = MemoryWatch.ProcessPeakWorkingSetBytes(),
        Elapsed = watch.Elapsed,
    };

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder is no fault of the game's.
        }
    }
}
