namespace CashRoute.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary event; the console writes it to standard output.</summary>
    Info,

    /// <summary>Something went wrong and the game goes on; written to standard error.</summary>
    Warning,

    /// <summary>A failure or an exception; written to standard error.</summary>
    Error,
}
