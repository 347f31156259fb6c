using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

/// <summary>
/// Opens a settings file of any content and says what went wrong: an exception out of the store, a log line
/// that spans lines, a damaged file not kept byte for byte, a readable file's rows lost, or a store that
/// cannot save and read back afterwards.
/// </summary>
internal static class SettingsFileCheck
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>How the store should take the file.</summary>
    public enum Expect
    {
        /// <summary>Whatever it makes of it, as long as nothing is lost (random inputs).</summary>
        Either,

        /// <summary>It opens in place, keeping its rows.</summary>
        Readable,

        /// <summary>It is moved aside whole and the store starts empty.</summary>
        Damaged,
    }

    /// <summary>The problems found, empty when the store handled the file soundly.</summary>
    public static List<string> Run(byte[] content, IReadOnlyDictionary<string, byte[]> companions, Expect expect, int? probe)
    {
        var problems = new List<string>();
        using var folder = new TempFolder();
        var path = folder.Combine("settings.db");
        File.WriteAllBytes(path, content);
        foreach (var (suffix, bytes) in companions)
        {
            File.WriteAllBytes(path + suffix, bytes);
        }

        var sink = new MemoryLogSink();
        var log = new Log();
        log.Attach(sink);
        try
        {
            int count;
            using (var store = SettingsStore.Open(path, log))
            {
                count = store.Count;
                var moved = Directory.GetFileSystemEntries(folder.Path, "settings.db.corrupt-*").Where(p => !Companions.Any(p.EndsWith)).ToList();
                var damaged = moved.Count == 1;
                if (moved.Count > 1)
                {
                    problems.Add($"{moved.Count} copies moved aside");
                }

                if (expect == Expect.Damaged && !damaged)
                {
                    problems.Add("a damaged file was opened in place");
                }

                if (expect == Expect.Readable && damaged)
                {
                    problems.Add($"a readable file was moved aside ({string.Join(" | ", sink.Lines.Select(l => l.Message))})");
                }

                if (damaged)
                {
                    CheckMovedAside(moved[0], content, companions, count, sink, problems);
                }
                else if (probe is { } value && content.Length > 0 && store.GetInt("probe", int.MinValue) != value)
                {
                    problems.Add($"the readable file's probe reads {store.GetInt("probe", int.MinValue)}, not {value}");
                }

                if (store.FilePath is null)
                {
                    problems.Add($"the store runs in memory ({string.Join(" | ", sink.Lines.Select(l => l.Message))})");
                }

                store.SetString("after", "saved");
                store.Save();
                if (store.HasPendingChanges)
                {
                    problems.Add("a save after opening did not reach the file");
                }
            }

            using var reopened = SettingsStore.Open(path, new Log());
            if (reopened.GetString("after") != "saved")
            {
                problems.Add("the save after opening was not read back");
            }
        }
        catch (Exception exception)
        {
            problems.Add($"the store threw {exception.GetType().Name}: {exception.Message}");
        }

        problems.AddRange(sink.Lines.Where(l => l.Message.Contains('\n', StringComparison.Ordinal)).Select(l => $"a log line spans lines: {l.Message}"));
        if (sink.Lines.Count > 1)
        {
            problems.Add($"{sink.Lines.Count} log lines: {string.Join(" | ", sink.Lines.Select(l => l.Message))}");
        }

        return problems;
    }

    private static void CheckMovedAside(string moved, byte[] content, IReadOnlyDictionary<string, byte[]> companions, int count, MemoryLogSink sink, List<string> problems)
    {
        if (!File.ReadAllBytes(moved).AsSpan().SequenceEqual(content))
        {
            problems.Add("the file moved aside is not the damaged file byte for byte");
        }

        foreach (var (suffix, bytes) in companions)
        {
            if (!File.Exists(moved + suffix) || !File.ReadAllBytes(moved + suffix).AsSpan().SequenceEqual(bytes))
            {
                problems.Add($"the {suffix} companion was not moved aside with the file unchanged");
            }
        }

        if (count != 0)
        {
            problems.Add($"the store holds {count} keys after the file was moved aside");
        }

        if (sink.Lines.Count == 0 || !sink.Lines[0].Message.Contains(moved, StringComparison.Ordinal) || sink.Lines[0].Level == LogLevel.Info)
        {
            problems.Add("no warning names where the damaged file went");
        }
    }
}
