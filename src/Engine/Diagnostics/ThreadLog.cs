namespace CashRoute.Engine.Diagnostics;

/// <summary>Writes to the log of the world running on this thread (the console when there is none).</summary>
public static class ThreadLog
{
    private static readonly Diagnostics.Log Fallback = Diagnostics.Log.ToConsole();

    private static Diagnostics.Log Target => World.Current?.Log ?? Fallback;

    /// <summary>Writes an information line.</summary>
    public static void Info(object? message) => Target.Info(message?.ToString() ?? "Null");

    /// <summary>Writes a warning line.</summary>
    public static void Warning(object? message) => Target.Warning(message?.ToString() ?? "Null");

    /// <summary>Writes an error line.</summary>
    public static void Error(object? message) => Target.Error(message?.ToString() ?? "Null");
}
