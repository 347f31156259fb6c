using System.Diagnostics;
using System.Globalization;
using System.Text;
using CashRoute.Engine.Settings;
using CashRoute.SettingsCrashChild;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

public sealed class SettingsCrashTests : IDisposable
{
    private const int Rounds = 4;
    private const int GenerationsPerRound = 40;
    private static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Store_WhenWriterIsKilledInTheMiddleOfSaves_HoldsOneWholeGeneration()
    {
        var path = _folder.Combine("settings.db");
        var held = 0;
        for (var round = 1; round <= Rounds; round++)
        {
            // The child continues from the generation on disk, so each round also checks its own reopen.
            var lastReported = RunChildAndKill(path, held + GenerationsPerRound + round);

            var log = new TestLog();
            using var store = SettingsStore.Open(path, log.Log);
            var generation = CrashGeneration.Read(store, out var problem);

            Assert.True(generation.HasValue, $"round {round}: {problem}");
            // The child may have committed one more generation before it could print it.
            Assert.InRange(generation.Value, lastReported, lastReported + 1);
            Assert.Empty(log.Lines);
            held = generation.Value;
        }

        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.corrupt-*"));
    }

    // Runs the child until it reports the target generation, kills it and returns the last generation it printed.
    private static int RunChildAndKill(string databasePath, int target)
    {
        var childDll = Path.Combine(AppContext.BaseDirectory, "SettingsCrashChild.dll");
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(childDll);
        info.ArgumentList.Add(databasePath);
        // The runtime's debugger pipes in the temporary folder go only at a clean exit, and this child is killed.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";

        using var child = Process.Start(info) ?? throw new InvalidOperationException("the child did not start");
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        child.BeginErrorReadLine();

        // Whatever happens, the child dies by the deadline, which ends every read below.
        using var deadline = new CancellationTokenSource(RoundLimit);
        using var registration = deadline.Token.Register(() => Kill(child));

        var reported = 0;
        while (reported < target && child.StandardOutput.ReadLine() is { } line)
        {
            reported = Generation(line) ?? reported;
        }

        Kill(child);
        // Lines the child wrote before it died; a last line cut by the kill has no newline and is dropped.
        var rest = child.StandardOutput.ReadToEnd();
        var complete = rest[..(rest.LastIndexOf('\n') + 1)];
        foreach (var line in complete.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            reported = Generation(line) ?? reported;
        }

        Assert.True(child.WaitForExit(RoundLimit), "the child did not exit after being killed");
        Assert.False(deadline.IsCancellationRequested, $"the child did not reach generation {target} in time: {errors}");
        Assert.True(reported >= target, $"the child stopped at generation {reported} of {target}: {errors}");
        return reported;
    }

    // Null for a line that is not a generation number, such as an empty one.
    private static int? Generation(string line) =>
        int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var generation) ? generation : null;

    private static void Kill(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    // The host running the tests, so the child runs on the same runtime.
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return current;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
