using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;

namespace CashRoute.Tests;

/// <summary>An unattended play on a player's profile folder: whenever it ends, the folder is as the player left it.</summary>
public sealed class AutoplayProfileTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-autoplay-").FullName;

    private string SettingsFile => Path.Combine(_dataDir, "settings.db");

    // Each kill comes once the line is printed: the profile opened, the drive under way, the win recorded.
    [Theory]
    [InlineData("CashRoute started (process ")]
    [InlineData("Autoplay: level 1 (First Shift)")]
    [InlineData("Autoplay: level 1 Won with ")]
    [InlineData(null)]
    public void Autoplay_KilledAtAnyMomentOrRunToTheEnd_LeavesThePlayersFolderByteForByte(string? killAfter)
    {
        SeedPlayer();
        var before = Snapshot();

        using (var run = RunningGame.Start(_dataDir, "--headless", "--autoplay", "1"))
        {
            if (killAfter is null)
            {
                Assert.True(run.WaitForExit() == 0, run.Output);
                Assert.Contains($"profile in {_dataDir} (autoplay: nothing is saved).", run.Output, StringComparison.Ordinal);
            }
            else
            {
                run.WaitFor(killAfter);
                run.KillHard();
            }
        }

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Autoplay_WhileThePlayerHoldsTheFolder_RunsBesideThemAndLeavesTheirLogAlone()
    {
        SeedPlayer();
        using var player = RunningGame.Start(_dataDir, "--headless", "--frames", "100000000");
        var playerPid = player.GamePid();
        player.WaitFor("Running headless");

        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", "1");

        Assert.True(exit == 0, output);
        Assert.DoesNotContain("in use by another CashRoute", output, StringComparison.Ordinal);
        RunningGame.Signal(playerPid, "TERM");
        Assert.True(player.WaitForExit() == 0, player.Output);
        var log = File.ReadAllLines(Path.Combine(_dataDir, "cashroute.log"));
        Assert.Single(log, l => l.Contains("CashRoute started", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("Autoplay", StringComparison.Ordinal));
        Assert.DoesNotContain("temporary", player.Output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    // Level 1 is open only up to a point a win would move, with coins and records a win would raise.
    private void SeedPlayer()
    {
        using var settings = SettingsStore.Open(SettingsFile, new Log());
        settings.SetInt("Key_unlockedLevels", 1);
        settings.SetInt("key_coins", 1234);
        settings.SetInt("key_highscore", 5);
        settings.SetFloat("key_maximumdistance", 10f);
        settings.SetInt("hints_done", 0);
        settings.Save();
    }

    // Every file in the folder, by name, with its bytes.
    private SortedDictionary<string, string> Snapshot() =>
        new(Directory.GetFiles(_dataDir).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f))), StringComparer.Ordinal);
}
