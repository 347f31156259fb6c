/*
 * Feeds payloads to a RemoteConfigClient through its embedded file and judges how it takes or
 * refuses them. Check does the work: it activates a good payload, overwrites the same file with
 * the one under test, then runs the dependency check, the fetch and the activation. It gathers
 * what went wrong in a list, which both the corpus theory and the mutation test read. The theory
 * also compares the outcome with the file's prefix, while the mutation test does not, since a
 * mutated payload may be either good or bad.
 */
using System.Globalization;
using CashRoute.Engine.Diagnostics;
using CashRoute.Packages.RemoteConfig;
using CashRoute.Testing;

namespace CashRoute.Packages.Tests.RemoteConfig;

/// <summary>
/// The remote-configuration corpus (tests/FuzzCorpus/remote-config): each payload is checked and fetched after a
/// good fetch was activated. ok-* payloads are taken; bad-* ones fail the check and the fetch with a
/// <see cref="RemoteConfigFetchException"/> that says why, and the values the good fetch made current stay.
/// Random mutations of the ok-* payloads follow; CASHROUTE_FUZZ_ITERATIONS sets how many (a long run by hand).
/// </summary>
public sealed class RemoteConfigCorpusTests
{
    private const int QuickIterations = 300;
    private const string GoodPayload = """{ "config_test_string": "from the good fetch", "config_test_int": 42 }""";

    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", "remote-config");

    public static TheoryData<string> Files => [.. Names()];

    [Theory]
    [MemberData(nameof(Files))]
    public void Fetch_OverTheCorpus_TakesOrRefusesEachPayloadKeepingTheCurrentValues(string name)
    {
        var (taken, problems) = Check(File.ReadAllBytes(Path.Combine(CorpusFolder, name)));

        Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
        // The comparison works both ways: an ok- file must be taken, and a file with any other
        // prefix must be refused.
        Assert.True(taken == name.StartsWith("ok-", StringComparison.Ordinal), $"{name}: {(taken ? "taken" : "refused")}");
    }

    [Fact]
    public void Corpus_HoldsPayloadsTakenAndRefused()
    {
        // The minimum counts keep the other tests from passing on a corpus that was copied only in
        // part.
        Assert.True(Names().Count(n => n.StartsWith("ok-", StringComparison.Ordinal)) >= 5);
        Assert.True(Names().Count(n => n.StartsWith("bad-", StringComparison.Ordinal)) >= 10);
    }

    [Fact]
    public void Fetch_OverRandomMutationsOfTheCorpus_NeverFailsOtherwiseThanWithAReason()
    {
        var seeds = Names().Where(n => n.StartsWith("ok-", StringComparison.Ordinal)).Select(n => File.ReadAllBytes(Path.Combine(CorpusFolder, n))).ToList();
        // Only the problems are handed on; whether a mutation was taken or refused is dropped.
        var failures = Mutation.FindTextFaults(seeds, Mutation.Iterations(QuickIterations), "remote-config-fuzz", content => Check(content).Problems);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// GetFiles promises no order, so the names are sorted by ordinal value to give the same
    /// sequence of cases and seeds on each machine.
    /// </summary>
    private static IEnumerable<string> Names() =>
        Directory.GetFiles(CorpusFolder, "*.json").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal);

    // Whether the payload was taken, and what went wrong in the checking, fetching and activating.
    private static (bool Taken, List<string> Problems) Check(byte[] payload)
    {
        var problems = new List<string>();
        // A new name for each call keeps checks that run at the same time off each other's file.
        var source = Path.Combine(Path.GetTempPath(), $"remote-config-corpus-{Guid.NewGuid():N}.json");
        try
        {
            File.WriteAllText(source, GoodPayload);
            // No address is set, so the client reads the file. The high fetch count keeps
            // throttling from being mistaken for a refusal of the payload.
            var options = new RemoteConfigOptions { EmbeddedSourcePath = source, MaxFetchesPerWindow = 100, FetchTimeout = TimeSpan.FromSeconds(10) };
            using var client = new RemoteConfigClient(options, new Log());
            if (Fetch(client) is { } first)
            {
                problems.Add($"the good payload failed: {first}");
                return (false, problems);
            }

            // The good values must be current before the file is overwritten, or there would be
            // nothing for a refused payload to disturb.
            client.Activate();
            File.WriteAllBytes(source, payload);

            var status = Wait(client.CheckDependenciesAsync(), problems, "the dependency check");
            var failure = Fetch(client);
            var taken = failure is null;
            if (failure is not null && (failure.Length == 0 || failure.Contains('\n', StringComparison.Ordinal)))
            {
                problems.Add($"the refusal is not one line: \"{failure}\"");
            }

            // Fetch puts this prefix on any exception other than a refusal, so here it marks a
            // fault in the client and not a bad payload.
            if (failure is not null && failure.StartsWith("threw ", StringComparison.Ordinal))
            {
                problems.Add($"the fetch {failure}");
            }

            // The check and the fetch must agree: Available with a refused fetch is a problem, and
            // so is any other status with a taken one. A null status means that the check threw,
            // which Wait has already reported.
            if (status is { } checkedStatus && (checkedStatus == DependencyStatus.Available) != taken)
            {
                problems.Add($"the dependency check answered {checkedStatus} but the fetch was {(taken ? "taken" : "refused")}");
            }

            var activated = client.Activate();
            // After a refusal, Activate must find nothing new and the good string must still be
            // there. For a taken payload neither is tested, as it may hold anything.
            if (!taken && (activated || client.GetValue("config_test_string").StringValue != "from the good fetch"))
            {
                problems.Add("a refused payload changed the current values");
            }

            return (taken, problems);
        }
        finally
        {
            File.Delete(source);
        }
    }

    // Null when the fetch succeeded; else the refusal's message, or "threw ..." for anything but a refusal.
    private static string? Fetch(RemoteConfigClient client)
    {
        try
        {
            // A timeout raises xUnit's own exception, which neither catch matches, so a hang fails
            // the test at once and is not listed as a problem.
            Assert.True(client.FetchAsync(TimeSpan.Zero).Wait(TimeSpan.FromSeconds(20)), "the fetch never ended");
            return null;
        }
        catch (AggregateException ex) when (ex.InnerException is RemoteConfigFetchException refusal)
        {
            return refusal.Message;
        }
        catch (AggregateException ex)
        {
            return $"threw {ex.InnerException?.GetType().Name}: {ex.InnerException?.Message}";
        }
    }

    private static DependencyStatus? Wait(Task<DependencyStatus> task, List<string> problems, string what)
    {
        try
        {
            Assert.True(task.Wait(TimeSpan.FromSeconds(20)), $"{what} never ended");
            return task.Result;
        }
        catch (AggregateException ex)
        {
            problems.Add($"{what} threw {ex.InnerException?.GetType().Name}: {ex.InnerException?.Message}");
            // Null tells Check to leave out the comparison with the fetch.
            return null;
        }
    }
}
