namespace CashRoute.Engine.Diagnostics;

/// <summary>Writes information to standard output and warnings and errors to standard error (or to the writers given).</summary>
public sealed class ConsoleLogSink(TextWriter? output = null, TextWriter? errors = null) : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            (output ?? Console.Out).WriteLine(message);
        }
        else
        {
            (errors ?? Console.Error).WriteLine($"[{level}] {message}");
        }
    }
}
