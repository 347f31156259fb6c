using System.Runtime.InteropServices;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Platform;

/// <summary>
/// The registrations behind <see cref="QuitSignals"/>: the first signal is taken and quits the application
/// listening, or waits for one to listen; any later one gets the default handling. Handlers run on a runtime
/// thread.
/// </summary>
internal sealed class SignalListener : IDisposable
{
    private readonly Lock _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private Application? _application;
    private Log? _log;
    private PosixSignal? _unanswered;
    private int _received;

    public SignalListener()
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>Quits <paramref name="application"/> on the first signal; at once when it came already.</summary>
    public void QuitThrough(Application application, Log log)
    {
        lock (_gate)
        {
            _application = application;
            _log = log;
            if (_unanswered is { } signal)
            {
                _unanswered = null;
                log.Info($"{signal} received during the start: quitting (send it again to end the game at once).");
                application.Quit();
            }
        }
    }

    /// <summary>Stops quitting <paramref name="application"/>; a signal after this has nothing to quit.</summary>
    public void Release(Application application)
    {
        lock (_gate)
        {
            if (_application == application)
            {
                _application = null;
                _log = null;
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }

        context.Cancel = true;
        lock (_gate)
        {
            if (_application is not { } application)
            {
                // Nothing to quit yet (the start) or any more (the way out, which ends by itself).
                _unanswered = context.Signal;
                return;
            }

            _log!.Info($"{context.Signal} received: quitting (send it again to end the game at once).");
            application.Quit();
        }
    }
}
