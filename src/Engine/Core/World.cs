using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Routines;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.Timing;

namespace CashRoute.Engine;

/// <summary>
/// One running game: its objects and scenes, time, routines, input and services, and the frame loop.
/// Everything runs on the thread that steps it; that thread sees the world as <see cref="Current"/>.
/// Other threads hand it work through <see cref="Post"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    /// <summary>
    /// Bytes a scene's first runs must allocate, after its load was collected outside a frame, for the first
    /// frame to collect again: less is not worth a pause of its own.
    /// </summary>
    public const long FirstRunsGarbageWorthCollecting = 4L * 1024 * 1024;

    [ThreadStatic]
    private static World? _current;

    private readonly List<IFixedStepSystem> _fixedStepSystems = [];
    private double _physicsBacklog;
    private readonly bool _collectAfterLoads;
    private bool _loadToCollect;
    private bool _loadCollected;

    /// <summary>Creates a world; it becomes <see cref="Current"/> on this thread.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? Log.ToConsole();
        Clock = new WorldClock(options.Clock ?? new StopwatchClock());
        Clock.FixedStepSeconds = options.FixedDeltaTime;
        Clock.LongestFrameSeconds = options.MaximumDeltaTime;
        MaxPhysicsStepsPerFrame = options.MaxPhysicsStepsPerFrame;
        Input = new InputState { Source = options.Input };
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneLoader(this);
        Application = new Application(this, options);
        _collectAfterLoads = options.CollectAfterLoads;
        Scenes.Opened += _ => _loadToCollect = _collectAfterLoads;
        _current = this;
    }

    /// <summary>The world stepped last on this thread (or created last), or null.</summary>
    public static World? Current => _current;

    /// <summary>The log.</summary>
    public Log Log { get; }

    /// <summary>Frame timing and the clock speed.</summary>
    public WorldClock Clock { get; }

    /// <summary>The keyboard this frame.</summary>
    public InputState Input { get; }

    /// <summary>Timed routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Scene registration and loading.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>Quit, open an address, the settings store and data assets.</summary>
    public Application Application { get; }

    /// <summary>The drawing surface's size.</summary>
    public Screen Screen { get; } = new();

    /// <summary>Measures text for layout; the backend puts in its font's measure.</summary>
    public Rendering.ITextMeasurer TextMeasurer { get; set; } = new Rendering.EstimatedTextMeasurer();

    /// <summary>Draws frames; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The most fixed steps run in one frame; the rest of a backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Adds a system stepped at the fixed rate, in the frame's physics phase; steps stop for the frame once the clock speed is 0.</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedStepSystems.Add(system);

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds on this thread, in this order:
    /// input poll; posted work; pending first runs; the fixed steps, with their trigger and collision hooks;
    /// first runs of what the steps brought in; frame systems; per-frame hooks; routines' game-time waits;
    /// late per-frame hooks; drawing and GUI hooks; routines' frame-end waits; destruction; a requested
    /// scene load. So a component enabled before the frame begins has its first run before the frame's contact hooks.
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        _current = this;
        Clock.BeginFrame(realDeltaSeconds);
        Input.Poll();
        RunPosted();
        var allocatedBefore = _loadToCollect ? GC.GetAllocatedBytesForCurrentThread() : 0L;
        Lifecycle.RunFirstFrames();
        CollectAfterLoad(_loadToCollect ? GC.GetAllocatedBytesForCurrentThread() - allocatedBefore : 0L);
        StepPhysics();
        Lifecycle.RunFirstFrames();
        RunFrameSystems();
        Lifecycle.RunFrames();
        Routines.RunFrameWaits();
        Lifecycle.RunLateFrames();
        Draw();
        Routines.RunEndOfFrameWaits();
        Lifecycle.RunDestroys();
        Scenes.ApplyPendingLoad();
    }

    // A scene's build and its components' first runs (bakes, generated meshes and textures) leave garbage
    // behind; handed back before the frame draws, it never adds to what the drawing allocates. A load already
    // collected outside a frame is collected again only when its first runs left enough behind to matter.
    private void CollectAfterLoad(long firstRunsAllocated)
    {
        if (!_loadToCollect)
        {
            return;
        }

        _loadToCollect = false;
        var collectedAlready = _loadCollected;
        _loadCollected = false;
        if (!collectedAlready || firstRunsAllocated >= FirstRunsGarbageWorthCollecting)
        {
            CollectNow();
        }
    }

    private static void CollectNow(GCCollectionMode mode = GCCollectionMode.Aggressive) => GC.Collect(GC.MaxGeneration, mode, blocking: true, compacting: true);

    /// <summary>
    /// Loads a scene at once, outside a frame (start-up), in place of any pending request. Called while a
    /// load is being applied, it is an ordinary request, carried out at the end of the next frame. With
    /// <see cref="WorldOptions.CollectAfterLoads"/> the load's garbage is collected here, on the calling thread,
    /// so a world built on a worker does not leave that pause to its first frame; the first frame collects again
    /// only after first runs that allocated <see cref="FirstRunsGarbageWorthCollecting"/> bytes or more.
    /// </summary>
    public void OpenSceneNow(int buildIndex)
    {
        _current = this;
        Scenes.Open(buildIndex);
        Scenes.ApplyPendingLoad();
        if (_loadToCollect)
        {
            // The flag stays up: the first frame still weighs what the first runs leave. Compacted, but the
            // freed memory is kept rather than handed back: the window's first uploads and frames, coming next,
            // would only ask for it again, and handing it back costs the start a few milliseconds.
            CollectNow(GCCollectionMode.Forced);
            _loadCollected = true;
        }
    }

    /// <summary>Destroys an object or component now, or after a delay in game seconds.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (!target.IsAlive())
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            Lifecycle.DestroyAfter(target, delaySeconds);
        }
        else
        {
            using var scope = MakeCurrent();
            Lifecycle.Destroy(target);
        }
    }

    /// <summary>Marks an object (its root) to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj) => Scenes.KeepAcrossScenes(obj);

    /// <summary>Ends the run: quit hooks, settings committed, everything torn down.</summary>
    public void Dispose()
    {
        using (MakeCurrent())
        {
            Application.Shutdown();
            DisposeSystems();
        }

        if (_current == this)
        {
            _current = null;
        }
    }

    internal IEnumerable<SceneObject> AllRoots() => Scenes.Loaded.SelectMany(s => s.Roots);

    private void StepPhysics()
    {
        var step = Clock.FixedStepSeconds;
        if (step <= 0f || Clock.FrameSeconds <= 0f)
        {
            return;
        }

        _physicsBacklog += Clock.FrameSeconds;
        var steps = 0;
        while (_physicsBacklog >= step - 1e-7)
        {
            // Too far behind: drop the backlog rather than spiral. Paused by a hook of an earlier step:
            // the rest of this frame's time never happened for physics.
            if (steps == MaxPhysicsStepsPerFrame || Clock.Speed <= 0f)
            {
                _physicsBacklog = 0;
                break;
            }

            foreach (var system in _fixedStepSystems)
            {
                try
                {
                    system.Step(step);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Fixed step of {system.GetType().Name}");
                }
            }

            _physicsBacklog -= step;
            steps++;
        }
    }

    private void Draw()
    {
        var renderer = Renderer;
        if (renderer is null)
        {
            Lifecycle.RunGui();
            return;
        }

        try
        {
            renderer.BeginDrawing(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Drawing");
        }

        Lifecycle.RunGui();
        try
        {
            renderer.EndDrawing(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Presenting");
        }
    }
}
