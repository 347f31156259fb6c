/*
 * Seeds a settings file, opens a profile over it with GameHost.OpenProfile and changes a value
 * there, then opens the file again to see whether the change reached it.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;

namespace CashRoute.Tests;

/// <summary>The profile a run is given: the player's file for a game, a copy in memory for an unattended play.</summary>
public sealed class GameHostTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-host-").FullName;

    private string SettingsFile => Path.Combine(_dataDir, "settings.db");

    [Theory]
    [InlineData(null, true)]
    [InlineData(6, false)]
    public void OpenProfile_ForAGameOrAnAutoplay_SavesToTheFileOnlyForTheGame(int? autoplay, bool savesToTheFile)
    {
        // Closed before the profile opens, so the seeded 1234 is already in the file that both
        // rows start from.
        using (var seed = SettingsStore.Open(SettingsFile, new Log()))
        {
            seed.SetInt("key_coins", 1234);
        }

        using (var profile = GameHost.OpenProfile(new LaunchOptions { Headless = true, DataDir = _dataDir, Autoplay = autoplay }, new Log()))
        {
            // Both rows read the seeded 1234. With autoplay null the later 1772 reaches the file;
            // with 6 FilePath is null and the file keeps 1234.
            Assert.Equal(1234, profile.Settings.GetInt("key_coins"));
            Assert.Equal(savesToTheFile ? SettingsFile : null, profile.Settings.FilePath);
            profile.Settings.SetInt("key_coins", 1772);
        }

        using var reread = SettingsStore.Open(SettingsFile, new Log());
        Assert.Equal(savesToTheFile ? 1772 : 1234, reread.GetInt("key_coins"));
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
