using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.SettingsCrashChild;

// Writes generation after generation into the settings file until it is killed; prints each saved one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SettingsCrashChild <settings.db>");
    return 2;
}

var log = new Log();
log.Attach(new StandardErrorSink());
using var store = SettingsStore.Open(args[0], log);
var generation = store.HasKey(CrashGeneration.GenerationKey) ? store.GetInt(CrashGeneration.GenerationKey) : 0;
var output = Console.Out;
while (true)
{
    generation++;
    CrashGeneration.Write(store, generation);
    store.Save();
    if (store.HasPendingChanges)
    {
        Console.Error.WriteLine($"generation {generation} was not saved");
        return 1;
    }

    output.WriteLine(generation);
    output.Flush();
}

/// <summary>Sends every log line to standard error, keeping standard output for generation numbers.</summary>
internal sealed class StandardErrorSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
