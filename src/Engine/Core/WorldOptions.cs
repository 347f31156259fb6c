using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Settings;
using CashRoute.Engine.Timing;

namespace CashRoute.Engine;

/// <summary>How a <see cref="World"/> is set up; every part has a sensible default.</summary>
public sealed record WorldOptions
{
    /// <summary>The log; the console when unset.</summary>
    public Log? Log { get; init; }

    /// <summary>The real-time clock; the wall clock when unset.</summary>
    public IRealTimeClock? Clock { get; init; }

    /// <summary>Where keys come from; nothing pressed when unset.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>The settings store; an empty in-memory one when unset. The caller keeps ownership.</summary>
    public SettingsStore? Settings { get; init; }

    /// <summary>Data assets; the assets folder beside the executable when unset.</summary>
    public DataAssets? Assets { get; init; }

    /// <summary>Starts the desktop opener for addresses; the real one when unset.</summary>
    public IProcessLauncher? Launcher { get; init; }

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; init; } = 1f / 60f;

    /// <summary>The longest real frame time counted.</summary>
    public float MaximumDeltaTime { get; init; } = 0.1f;

    /// <summary>The most fixed steps in one frame.</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 8;

    /// <summary>
    /// Hand the memory a scene's load and first runs used back to the system right after them (a full,
    /// compacting collection), so play starts on a small heap. For a player's run; tests leave it off.
    /// </summary>
    public bool CollectAfterLoads { get; init; }
}
