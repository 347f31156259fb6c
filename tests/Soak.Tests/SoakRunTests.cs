namespace CashRoute.Soak.Tests;

/// <summary>The soak driver on the real game, a few hundred frames of the main menu, so the tool keeps working.</summary>
public sealed class SoakRunTests
{
    private static readonly SoakOptions MainMenuOnly = new() { Frames = 300, Seed = 7, Stay = 100, Only = "mainmenu" };

    [Fact]
    public void MainMenu_ThreeHundredFrames_RunsCleanWithClicksOnTheMenuAndAMemorySampleEachStay()
    {
        var result = new SoakRun(MainMenuOnly).Run();

        Assert.Equal(300, result.Frames);
        Assert.Equal(300, result.StationFrames.Values.Sum());
        Assert.Equal((0, 0), (result.Errors, result.Exceptions));
        Assert.True(result.Clean);
        Assert.Equal(3, result.Stays);
        Assert.True(result.TargetedClicks > 0, "the random input found buttons to press");
        Assert.Equal([100, 200, 300], result.Memory.Samples.Select(s => s.Frame));
        Assert.All(result.Memory.Samples, s => Assert.True(s.LiveBytes > 0));
    }

    [Fact]
    public void SameSeed_TwoRuns_SpendTheSameFramesWhereAndClickAsOften()
    {
        // A seed whose walk goes from the menu to a drive and back but not to the diagnostics screen, whose
        // remote values come in from a thread at whatever frame they are ready.
        var walk = MainMenuOnly with { Seed = 10 };
        var first = new SoakRun(walk).Run();
        var second = new SoakRun(walk).Run();
        var other = new SoakRun(walk with { Seed = 11 }).Run();

        Assert.Contains(first.StationFrames, s => s.Key.IsDrive && s.Value > 0);
        Assert.DoesNotContain(first.StationFrames.Keys, s => s.Scene == "diagnostics");
        Assert.Equal(first.StationFrames, second.StationFrames);
        Assert.Equal((first.TargetedClicks, first.Starts), (second.TargetedClicks, second.Starts));
        Assert.NotEqual((first.TargetedClicks, first.StationFrames[new Station("mainmenu")]), (other.TargetedClicks, other.StationFrames[new Station("mainmenu")]));
    }

    [Fact]
    public void Only_NoSuchScene_IsRefusedByName()
    {
        var error = Assert.Throws<ArgumentException>(() => new SoakRun(MainMenuOnly with { Only = "moon" }).Run());
        Assert.Contains("'moon'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Replay_NamesTheSeedTheFramesUpToTheFaultAndOnlyTheOptionsThatDiffer()
    {
        Assert.Equal("dotnet run -c Release --project tools/Soak -- --seed 3 --frames 42", new SoakOptions { Seed = 3 }.ReproduceUpTo(41));
        Assert.Equal(
            "dotnet run -c Release --project tools/Soak -- --seed 7 --frames 11 --stay 100 --only mainmenu",
            MainMenuOnly.ReproduceUpTo(10));
    }
}
