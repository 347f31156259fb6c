/*
 * Runs the executable with the save-burst variable set, then runs it again on the same data folder
 * so that its check on opening reads what the first run left. Progress lines start with
 * "save-burst " and the check's verdict with "Save burst:", so the case-sensitive prefix filter
 * picks out only the saves. One test alters the database between the two runs to make the check
 * fail.
 */
using Microsoft.Data.Sqlite;

namespace CashRoute.Tests;

/// <summary>The save-burst diagnostic the crash script drives: it saves whole generations and its check on reopen catches a torn one.</summary>
public sealed class SaveBurstTests : IDisposable
{
    private const string Variable = "CASHROUTE_SAVE_BURST";

    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-burst-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void Burst_SavesEachGenerationAndTheReopenFindsTheLastWhole()
    {
        var (exit, output) = Run("3", "--headless", "--frames", "4");

        Assert.True(exit == 0, output);
        Assert.Contains("Save burst: the profile holds no generation yet.", output, StringComparison.Ordinal);
        // Three saves a frame over four frames give generations 1 to 12; comparing the sequences
        // also catches one that is missing, repeated or out of order.
        Assert.Equal(Enumerable.Range(1, 12).Select(g => $"save-burst {g}"), Lines(output).Where(l => l.StartsWith("save-burst ", StringComparison.Ordinal)));

        // With zero frames the second run only checks the profile and adds no generation.
        var (reopenExit, reopen) = Run("1", "--headless", "--frames", "0");

        Assert.True(reopenExit == 0, reopen);
        Assert.Contains("Save burst: the profile holds generation 12, every key from it.", reopen, StringComparison.Ordinal);
    }

    /// <summary>
    /// The seeding run ends at generation 12 (4 saves by 3 frames), so a g11 string is one
    /// generation old. With the generation row itself deleted, the key named is save_burst_int0.
    /// </summary>
    [Theory]
    [InlineData("UPDATE settings SET value = 'g11-s1-' WHERE key = 'save_burst_string1'", "save_burst_string1")]
    [InlineData("UPDATE settings SET value = value - 31 WHERE key = 'save_burst_int2'", "save_burst_int2")]
    [InlineData("DELETE FROM settings WHERE key = 'save_burst_float0'", "save_burst_float0")]
    [InlineData("DELETE FROM settings WHERE key = 'save_burst_generation'", "save_burst_int0")]
    public void Reopen_WhenAKeyIsFromAnotherGenerationOrMissing_SaysTheProfileIsTornAndNamesTheKey(string tamper, string key)
    {
        Assert.Equal(0, Run("4", "--headless", "--frames", "3").ExitCode);
        // Without pooling, disposing the connection really closes the file before the next run
        // opens it.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_dataDir, "settings.db"), Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = tamper;
            // Exactly one row must change; a statement that matched no key would leave the profile
            // whole and test nothing.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        var (_, output) = Run("1", "--headless", "--frames", "0");

        var torn = Assert.Single(Lines(output), l => l.Contains("the profile is torn", StringComparison.Ordinal));
        Assert.Contains(key, torn, StringComparison.Ordinal);
        Assert.DoesNotContain(Lines(output), l => l.StartsWith("save-burst ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Text, zero and 1001 are all refused, yet the run itself goes on and exits 0.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("1001")]
    public void Burst_WhenTheVariableIsNotACount_SaysSoAndSavesNothing(string value)
    {
        var (exit, output) = Run(value, "--headless", "--frames", "2");

        Assert.Equal(0, exit);
        Assert.Contains($"{Variable} takes a whole number of saves a frame", output, StringComparison.Ordinal);
        Assert.DoesNotContain(Lines(output), l => l.StartsWith("save-burst ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The variable is set only in the child's environment, so the test process and other tests
    /// don't see it.
    /// </summary>
    private (int ExitCode, string Output) Run(string savesPerFrame, params string[] args) =>
        ExecutableRun.StartWith(new Dictionary<string, string> { [Variable] = savesPerFrame }, _dataDir, args);

    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
