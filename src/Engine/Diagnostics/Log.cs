namespace CashRoute.Engine.Diagnostics;

/// <summary>
/// The engine's log: every line goes to each attached sink (console, log file, a test's memory).
/// A sink that throws is ignored so logging can never take the game down. Control characters in a message
/// reach the sinks escaped, so no text a message quotes can start a line of its own or command a terminal.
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

    /// <summary>
    /// Writes an error line for an exception, prefixed by where it happened, with its stack trace on the lines
    /// below (the one message of ours that spans lines: each of them starts with "   at ").
    /// </summary>
    public void Exception(Exception exception, string where)
    {
        var header = LogText.Escape($"{where}: {exception.GetType().Name}: {LogText.Printable(exception.Message)}");
        var stack = (exception.StackTrace ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(LogText.Escape);
        Dispatch(LogLevel.Error, string.Join(Environment.NewLine, [header, .. stack]));
    }

    /// <summary>Writes one line at the given level, its control characters escaped.</summary>
    public void Write(LogLevel level, string message) => Dispatch(level, LogText.Escape(message));

    private void Dispatch(LogLevel level, string message)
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
