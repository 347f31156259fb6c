using System.Runtime.InteropServices;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into a quit request, so they end the run as closing the window
/// does: the frame finishes, quit hooks run and the settings store is saved and closed. A second signal is
/// left to end the process at once, for a run that hangs on its way out. Handlers run on a runtime thread.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly Application _application;
    private readonly Log _log;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private QuitSignals(Application application, Log log)
    {
        _application = application;
        _log = log;
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>Starts listening; the signals' default handling comes back on <see cref="Dispose"/>.</summary>
    public static QuitSignals Listen(Application application, Log log)
    {
        ArgumentNullException.ThrowIfNull(application);
        ArgumentNullException.ThrowIfNull(log);
        return new QuitSignals(application, log);
    }

    /// <summary>Stops listening.</summary>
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
        _log.Info($"{context.Signal} received: quitting (send it again to end the game at once).");
        _application.Quit();
    }
}
