namespace CashRoute.Engine.Diagnostics;

/// <summary>Receives every line written to a <see cref="Log"/>. Called on the thread that wrote the line.</summary>
public interface ILogSink
{
    /// <summary>Takes one line; must not throw.</summary>
    void Write(LogLevel level, string message);
}
