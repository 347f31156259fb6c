/*
 * Feeds whole settings files, with any companions lying beside them, to SettingsFileCheck.Run and
 * fails on the problems it returns. Names lists the files for the theory and the head count, while
 * the mutation test picks its own ok-* seeds; both tests that run the check read through Load. Run
 * works on copies in its own temporary folder, so the corpus is only read.
 */
using System.Globalization;

using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

/// <summary>
/// The settings-file corpus (tests/FuzzCorpus/settings-db, written by its make_corpus.py): every ok-* file opens
/// in place with its probe key, every bad-* file is moved aside whole, and either way the store saves after it.
/// Random mutations of the ok-* files follow; CASHROUTE_FUZZ_ITERATIONS sets how many (a long run by hand).
/// </summary>
public sealed class SettingsFileCorpusTests
{
    private const int ProbeValue = 7;
    private const int QuickIterations = 150;

    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", "settings-db");
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    public static TheoryData<string> Files => [.. Names()];

    [Theory]
    [MemberData(nameof(Files))]
    public void Open_OverTheCorpus_HandlesEveryFileWithoutLosingIt(string name)
    {
        var (content, companions) = Load(Path.Combine(CorpusFolder, name));
        // Any name without the ok- prefix counts as damaged.
        var expect = name.StartsWith("ok-", StringComparison.Ordinal) ? SettingsFileCheck.Expect.Readable : SettingsFileCheck.Expect.Damaged;

        // Run skips the probe for empty content, so an empty ok-* file passes without the key.
        var problems = SettingsFileCheck.Run(content, companions, expect, ProbeValue);

        Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
    }

    /// <summary>
    /// The theory covers only the files it finds, so this catches a corpus that arrived incomplete.
    /// </summary>
    [Fact]
    public void Corpus_HoldsReadableAndDamagedFiles()
    {
        Assert.True(Names().Count(n => n.StartsWith("ok-", StringComparison.Ordinal)) >= 5);
        Assert.True(Names().Count(n => n.StartsWith("bad-", StringComparison.Ordinal)) >= 10);
    }

    [Fact]
    public void Open_OverRandomMutationsOfTheReadableFiles_LosesNothing()
    {
        // Unset, signed or spaced values fail to parse and give 150; "0" parses and runs no
        // mutations.
        var iterations = int.TryParse(Environment.GetEnvironmentVariable("CASHROUTE_FUZZ_ITERATIONS"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked)
            ? asked
            : QuickIterations;
        // The ordinal sort matters: with the fixed random seed below, it makes iteration i repeat
        // from run to run.
        var seeds = Directory.GetFiles(CorpusFolder, "ok-*.db").Order(StringComparer.Ordinal).Select(Load).Where(s => s.Content.Length > 0).ToList();
        var random = new Random(14);
        var failures = new List<string>();
        for (var i = 0; i < iterations && failures.Count < 5; i++)
        {
            var (content, companions) = seeds[random.Next(seeds.Count)];
            var mutated = Mutation.Apply(content, random);
            // A mutation may change the probe row or ruin the file, so neither outcome nor value
            // is fixed.
            var problems = SettingsFileCheck.Run(mutated, companions, SettingsFileCheck.Expect.Either, probe: null);
            if (problems.Count > 0)
            {
                // Only the mutated main file is kept, not its companions.
                var kept = Path.Combine(Path.GetTempPath(), $"settings-fuzz-{i}.db");
                File.WriteAllBytes(kept, mutated);
                failures.Add($"mutation {i} (kept in {kept}): {string.Join("; ", problems)}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static IEnumerable<string> Names() =>
        Directory.GetFiles(CorpusFolder, "*.db").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal);

    /// <summary>
    /// Keyed by suffix, which Run appends to its own path; absent companions get no entry.
    /// </summary>
    private static (byte[] Content, Dictionary<string, byte[]> Companions) Load(string path) =>
        (File.ReadAllBytes(path), CompanionSuffixes.Where(s => File.Exists(path + s)).ToDictionary(s => s, s => File.ReadAllBytes(path + s)));
}
