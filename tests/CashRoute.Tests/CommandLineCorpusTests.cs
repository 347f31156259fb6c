using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CashRoute.Tests;

/// <summary>
/// The command-line corpus (tests/FuzzCorpus/command-line): each NAME.args file opens with "# exit N: text" and
/// then holds one argument a line ("{data}" stands for the profile folder). The game must exit with N and say
/// the text, print no stack trace, and leave the profile's saved progress as it was.
/// </summary>
public sealed class CommandLineCorpusTests : IDisposable
{
    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", "command-line");

    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-cli-corpus-").FullName;

    public static TheoryData<string> Files => [.. Directory.GetFiles(CorpusFolder, "*.args").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Theory]
    [MemberData(nameof(Files))]
    public void Run_OverTheCorpus_ExitsAsExpectedWithAClearMessageAndKeepsTheProfile(string name)
    {
        var lines = File.ReadAllText(Path.Combine(CorpusFolder, name)).Split('\n');
        var header = lines[0].Split(':', 2);
        var exit = int.Parse(header[0]["# exit ".Length..], CultureInfo.InvariantCulture);
        var said = header[1].Trim();
        string[] args = [.. lines[1..^1].Select(a => a.Replace("{data}", _dataDir, StringComparison.Ordinal))];
        SeedProfile();

        var (code, output) = ExecutableRun.Start(_dataDir, args);

        Assert.True(code == exit, $"{name}: exit {code}, not {exit}: {output}");
        Assert.Contains(said, output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        Assert.Equal("1250", SavedCoins());
        Assert.Empty(Directory.GetFiles(_dataDir, "*.corrupt-*"));
    }

    // A profile with progress in it, written by the game itself.
    private void SeedProfile()
    {
        if (File.Exists(Path.Combine(_dataDir, "settings.db")))
        {
            return;
        }

        var (code, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "0");
        Assert.True(code == 0, output);
        using var connection = Open(SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO settings (key, kind, value) VALUES ('key_coins', 1, 1250) ON CONFLICT (key) DO UPDATE SET value = 1250";
        command.ExecuteNonQuery();
    }

    private string SavedCoins()
    {
        using var connection = Open(SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = 'key_coins'";
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "missing";
    }

    private SqliteConnection Open(SqliteOpenMode mode)
    {
        var path = Path.Combine(_dataDir, "settings.db");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
