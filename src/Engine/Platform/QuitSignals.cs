using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into a quit request, so they end the run as closing the window
/// does: the frame finishes, quit hooks run and the settings store is saved and closed. A second signal is
/// left to end the process at once, for a run that hangs on its way out. A signal the process was started
/// with ignored (SIGHUP under nohup, SIGINT in a background job) stays ignored.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly Lock FromStartGate = new();
    private static SignalListener? s_fromStart;

    private readonly SignalListener _listener;
    private readonly Application _application;
    private readonly bool _ownsListener;

    private QuitSignals(SignalListener listener, Application application, bool ownsListener)
    {
        _listener = listener;
        _application = application;
        _ownsListener = ownsListener;
    }

    /// <summary>
    /// Listens from now until the process ends, before there is anything to quit: the first thing a program
    /// does. A signal that comes before an application listens is kept, and quits the first one that does as
    /// soon as it does, so a start asked to stop ends as cleanly as a run.
    /// </summary>
    public static void ListenFromStart()
    {
        lock (FromStartGate)
        {
            s_fromStart ??= new SignalListener();
        }
    }

    /// <summary>
    /// Quits <paramref name="application"/> on a signal until <see cref="Dispose"/>; at once when one came
    /// already since <see cref="ListenFromStart"/>. Without that, listens only until <see cref="Dispose"/>,
    /// which gives the signals their default handling back.
    /// </summary>
    public static QuitSignals Listen(Application application, Log log)
    {
        ArgumentNullException.ThrowIfNull(application);
        ArgumentNullException.ThrowIfNull(log);
        SignalListener? fromStart;
        lock (FromStartGate)
        {
            fromStart = s_fromStart;
        }

        var listener = fromStart ?? new SignalListener();
        listener.QuitThrough(application, log);
        return new QuitSignals(listener, application, ownsListener: fromStart is null);
    }

    /// <summary>Stops quitting the application.</summary>
    public void Dispose()
    {
        _listener.Release(_application);
        if (_ownsListener)
        {
            _listener.Dispose();
        }
    }
}
