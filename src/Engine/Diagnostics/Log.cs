namespace CashRoute.Engine.Diagnostics;

/// <summary>
/// The engine's log: every line goes to each attached sink (console, log file, a test's memory).
/// A sink that throws is ignored so logging can never take the game down.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();

    /// <summary>A log that writes to the console only.</summary>
    public static Log ToConsole()
    {
        var log = new Log();
        log.Attach(new ConsoleLogSink());
        return log;
    }

    /// <summary>Adds a sink; lines written from now on reach it.</summary>
    public void Attach(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Removes a sink added with <see cref="Attach"/>.</summary>
    public void Detach(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error line for an exception, prefixed by where it happened.</summary>
    public void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");

    /// <summary>Writes one line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        ILogSink[] sinks;
        lock (_gate)
        {
            sinks = [.. _sinks];
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (Exception)
            {
                // A broken sink (full disk, closed console) must not break the caller.
            }
        }
    }
}
