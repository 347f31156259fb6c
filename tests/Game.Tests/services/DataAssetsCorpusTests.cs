/*
 * Feeds fixed and mutated asset bytes to the game's data-asset reader and gathers each broken rule
 * as text. The corpus test and the mutation test both go through Check, which writes the bytes to
 * a temporary folder, loads them and inspects the log. An empty problem list means the reader
 * behaved, whether it accepted the file or not. Only the corpus test also compares the outcome
 * with the file's name prefix.
 */
using System.Globalization;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Testing;
using Z;

namespace CashRoute.Game.Tests.Services;

/// <summary>
/// The data-asset corpus (tests/FuzzCorpus/data-assets), each file read as the game's ZSettings asset: ok-* files
/// load, bad-* files answer null with one line that names the file; no file is changed and nothing escapes.
/// Random mutations of the ok-* files follow; CASHROUTE_FUZZ_ITERATIONS sets how many (a long run by hand).
/// </summary>
public sealed class DataAssetsCorpusTests
{
    private const int QuickIterations = 300;

    /// <summary>
    /// Read from beside the test assembly, so a new corpus file counts only once the build has
    /// copied it there.
    /// </summary>
    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", "data-assets");

    public static TheoryData<string> Files => [.. Names()];

    [Theory]
    [MemberData(nameof(Files))]
    public void Load_OverTheCorpus_LoadsOrRefusesWithOneLine(string name)
    {
        var content = File.ReadAllBytes(Path.Combine(CorpusFolder, name));
        var (loaded, problems) = Check(content);

        Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
        Assert.True(loaded == name.StartsWith("ok-", StringComparison.Ordinal), $"{name}: {(loaded ? "loaded" : "refused")}");
    }

    [Fact]
    public void Corpus_HoldsAssetsThatLoadAndAssetsThatDoNot()
    {
        // Minimum counts, so that losing corpus files shows up as a failure here.
        Assert.True(Names().Count(n => n.StartsWith("ok-", StringComparison.Ordinal)) >= 5);
        Assert.True(Names().Count(n => n.StartsWith("bad-", StringComparison.Ordinal)) >= 10);
    }

    [Fact]
    public void Load_OverRandomMutationsOfTheCorpus_NeverThrowsAndSaysWhy()
    {
        var seeds = Names().Where(n => n.StartsWith("ok-", StringComparison.Ordinal)).Select(n => File.ReadAllBytes(Path.Combine(CorpusFolder, n))).ToList();
        // Only the problems are passed on. A mutated file may still be valid, so loading and
        // refusing are both accepted.
        var failures = Mutation.FindTextFaults(seeds, Mutation.Iterations(QuickIterations), "asset-fuzz", content => Check(content).Problems);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Ordinal sorting keeps the order of cases and seeds the same whatever the file system or
    /// culture.
    /// </summary>
    private static IEnumerable<string> Names() =>
        Directory.GetFiles(CorpusFolder, "*.json").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal);

    // Whether the asset loaded, and what went wrong in the reading.
    private static (bool Loaded, List<string> Problems) Check(byte[] content)
    {
        var problems = new List<string>();
        // Each call gets its own folder, so repeated or parallel checks cannot read each other's
        // file.
        var root = Directory.CreateTempSubdirectory("asset-corpus-").FullName;
        try
        {
            var file = Path.Combine(root, "data", "ZSettings.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, content);
            var sink = new MemoryLogSink();
            var log = new Log();
            log.Attach(sink);

            ZSettings? loaded = null;
            try
            {
                loaded = new DataAssets(root, log).Load("ZSettings", ZSettingsJson.Reading);
            }
            catch (Exception exception)
            {
                // Recorded and not rethrown, so the remaining checks still run. A throw before
                // anything was logged gives two problems: this one and the missing warning below.
                problems.Add($"the reader threw {exception.GetType().Name}: {exception.Message}");
            }

            // A refusal must log exactly one line, above Info level, holding the full path. The
            // count is tested first, which keeps Lines[0] from being read on an empty log.
            if (loaded is null && (sink.Lines.Count != 1 || sink.Lines[0].Level == LogLevel.Info || !sink.Lines[0].Message.Contains(file, StringComparison.Ordinal)))
            {
                problems.Add($"refused without one warning naming the file: {string.Join(" | ", sink.Lines.Select(l => l.Message))}");
            }

            if (loaded is not null && sink.Lines.Count > 0)
            {
                problems.Add($"loaded, yet logged: {string.Join(" | ", sink.Lines.Select(l => l.Message))}");
            }

            problems.AddRange(sink.Lines.Where(l => l.Message.Contains('\n', StringComparison.Ordinal)).Select(l => $"a log line spans lines: {l.Message}"));
            // Compares the bytes on disk with those written, so a reader that rewrites or
            // reformats its input is caught.
            if (!File.ReadAllBytes(file).AsSpan().SequenceEqual(content))
            {
                problems.Add("the reader changed the file");
            }

            return (loaded is not null, problems);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
