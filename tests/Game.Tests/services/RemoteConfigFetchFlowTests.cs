/*
 * Follows the remote-config panel from its dependency check through fetching to the values it
 * prints. Each test builds a RemoteConfigPanelRig, steps until a known last line shows that the
 * background work has ended, and compares the log lines in order. The variations are the embedded
 * source, a refused address, a throttled client and a missing embedded file.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Services;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Game.Tests.Services;

public sealed class RemoteConfigFetchFlowTests
{
    /// <summary>
    /// What DisplayData prints while no remote value is active.
    /// </summary>
    private static readonly string[] Defaults =
    [
        "Current Data:",
        "config_test_string: default local string",
        "config_test_int: 1",
        "config_test_float: 1",
        "config_test_bool: False",
        "GameEasy: False",
        "ShowGameAds: False",
    ];

    [Fact]
    public void FirstRun_AgainstTheEmbeddedSource_LogsTheStepsAndTheShippedValues()
    {
        using var rig = new RemoteConfigPanelRig();

        rig.StepUntilLast("ShowGameAds: False");

        // Taken from the client, because the time differs on each run.
        var fetchTime = rig.Panel.Client!.Info.FetchTime;
        string[] expected =
        [
            "RemoteConfig configured and ready!",
            "Fetching data...",
            "Fetch completed successfully!",
            $"Remote data loaded and ready (last fetch time {fetchTime}).",
            "Current Data:",
            "config_test_string: embedded remote string",
            "config_test_int: 42",
            "config_test_float: 2.5",
            "config_test_bool: True",
            "GameEasy: True",
            "ShowGameAds: False",
        ];
        Assert.Equal(expected, rig.Lines);
        // The world's log may hold other lines, so those are filtered out first; a missing,
        // repeated or reordered panel line still fails.
        Assert.Equal(expected, rig.Game.LogLines.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).Where(expected.Contains));
        // The source is checked as well as the text, to show that the value was fetched and is not
        // a default.
        Assert.Equal(ValueSource.RemoteValue, rig.Panel.Client.GetValue("GameEasy").Source);
    }

    [Fact]
    public void FetchFailure_ForAnAddressThatIsNotHttp_LogsTheErrorAndKeepsTheDefaults()
    {
        using var rig = new RemoteConfigPanelRig(address: "ftp://127.0.0.1/config.json");

        const string Why = "Why the fetch failed: The address was refused: only http and https addresses are fetched.";
        rig.StepUntilLast(Why);
        // A failed fetch prints no values by itself, so they are asked for here.
        rig.Panel.DisplayData();

        Assert.Equal(
            ["RemoteConfig configured and ready!", "Fetching data...", "Fetch encountered an error.", "Fetch failed for unknown reason", Why, .. Defaults],
            rig.Lines);
        // The refused address appears in the warning only; the exact list above shows that the
        // panel's lines leave it out.
        Assert.Contains(rig.Game.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("ftp://127.0.0.1/config.json", StringComparison.Ordinal));
    }

    [Fact]
    public void FetchRemoteData_BeyondTheThrottleCount_LogsTheThrottleEnd()
    {
        // With one fetch allowed per window, the fetch at start-up uses it up and the next one is
        // throttled.
        using var rig = new RemoteConfigPanelRig(client: world => new RemoteConfigClient(
            new RemoteConfigOptions { EmbeddedSourcePath = RemoteConfig_FB_Script.EmbeddedSourcePath, MaxFetchesPerWindow = 1 },
            world.Log));
        rig.StepUntilLast("ShowGameAds: False");

        rig.Panel.FetchDataAsync();
        rig.StepUntil(() => rig.Lines[^1].StartsWith("Fetch throttled until ", StringComparison.Ordinal));

        var until = rig.Panel.Client!.Info.ThrottledEndTime;
        Assert.Equal(["Fetching data...", "Fetch encountered an error.", "Fetch throttled until " + until], rig.Lines[^3..]);
    }

    [Fact]
    public void DisplayAllKeys_AfterTheFetch_ListsEveryKeyThenThoseOfThePrefix()
    {
        using var rig = new RemoteConfigPanelRig();
        rig.StepUntilLast("ShowGameAds: False");
        // Remembering the count lets the comparison below see only the lines added by this call.
        var before = rig.Lines.Length;

        rig.Panel.DisplayAllKeys();

        // Capitals sort before small letters, so GameEasy and ShowGameAds come ahead of the config
        // keys. The prefix config_test_s then keeps two of the seven: speed and string.
        Assert.Equal(
            [
                "Current Keys:", "    GameEasy", "    ShowGameAds", "    config_test_bool", "    config_test_float", "    config_test_int",
                "    config_test_speed", "    config_test_string", "GetKeysByPrefix(\"config_test_s\"):", "    config_test_speed", "    config_test_string",
            ],
            rig.Lines[before..]);
    }

    [Fact]
    public void DependencyCheck_WhenItFails_LogsTheErrorAndNeverRegistersOrFetches()
    {
        using var rig = new RemoteConfigPanelRig(client: RemoteConfigPanelRig.MissingEmbeddedFile);

        rig.StepUntil(() => rig.Game.Errors.Any());
        // Extra frames after the error give a registration or fetch started by mistake the chance
        // to show itself.
        rig.Game.Step(5);

        Assert.Equal(["Could not resolve all Firebase dependencies: " + DependencyStatus.EmbeddedSourceMissing], rig.Game.Errors);
        Assert.Equal(DependencyStatus.EmbeddedSourceMissing, rig.Panel.DependencyState);
        Assert.Empty(rig.Panel.LogText);
        // No keys at all means that not even the defaults were registered.
        Assert.Empty(rig.Panel.Client!.GetKeys());
    }
}
