/*
 * Drives a StationPlan by reporting frames through Count and asking Next where to go. The plan
 * should even out the frames actually run, not the number of times a station was picked.
 */
namespace CashRoute.Soak.Tests;

public sealed class StationPlanTests
{
    /// <summary>
    /// The theory's frame counts and expected index follow this order, so moving an entry changes
    /// what its rows mean.
    /// </summary>
    private static readonly Station[] Stations = [new("mainmenu"), new("gameplay", 1, false), new("gameplay", 1, true), new("sandbox")];

    /// <summary>
    /// Each row has a single lowest count, so no tie has to be broken: 9, 5, 1, 5 gives index 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 5, 5 }, 0)]
    [InlineData(new[] { 9, 5, 1, 5 }, 2)]
    [InlineData(new[] { 3, 3, 3, 2 }, 3)]
    public void Next_IsTheStationThatRanFewestFrames(int[] frames, int expected)
    {
        var plan = new StationPlan(Stations, new Random(1));
        for (var i = 0; i < Stations.Length; i++)
        {
            for (var f = 0; f < frames[i]; f++)
            {
                plan.Count(Stations[i]);
            }
        }

        Assert.Equal(Stations[expected], plan.Next());
    }

    [Fact]
    public void Next_StaysOfEqualLengthWhereverTheInputWanders_EvenOutAcrossEveryStation()
    {
        var plan = new StationPlan(Stations, new Random(2));
        // A generator apart from the plan's, so the wandering draws nothing from the sequence the
        // plan was given.
        var wander = new Random(3);
        for (var stay = 0; stay < 400; stay++)
        {
            var station = plan.Next();
            for (var f = 0; f < 100; f++)
            {
                // Now and then the input takes the game to another station for a frame.
                plan.Count(wander.Next(10) == 0 ? Stations[wander.Next(Stations.Length)] : station);
            }
        }

        // 400 stays of 100 frames make 40,000, about 10,000 per station; the gap allowed is two
        // stays.
        var spread = plan.Frames.Values.Max() - plan.Frames.Values.Min();
        Assert.True(spread <= 200, $"frames per station {string.Join(", ", plan.Frames.Values)}");
    }

    [Fact]
    public void Count_AStationOutsideThePlan_IsCountedButNeverPicked()
    {
        var plan = new StationPlan(Stations[..1], new Random(1));
        var elsewhere = new Station("diagnostics");
        plan.Count(elsewhere);
        plan.Count(elsewhere);

        Assert.Equal(2, plan.Frames[elsewhere]);
        Assert.Equal(Stations[0], plan.Next());
    }
}
