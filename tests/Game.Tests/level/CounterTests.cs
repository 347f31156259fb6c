/*
 * Checks that both counters reset themselves when they first run, whatever value they held before.
 * CheckPointCounter keeps its score in a static field that outlives a scene, while COUNTER holds
 * its count per instance.
 */
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Levels;

public sealed class CounterTests
{
    [Fact]
    public void ScoreCounter_WhenCreated_StartsTheSharedScoreAgainAndShowsIt()
    {
        using var game = new GameWorld();
        // Stands for a score left over from an earlier play.
        CheckPointCounter.score = 7;
        var label = game.Object("Score").AddComponent<Text>();
        label.SceneObject.AddComponent<CheckPointCounter>();
        game.Step();

        Assert.Equal(0, CheckPointCounter.score);
        Assert.Equal("Score: 0", label.Content);
    }

    [Fact]
    public void Counter_WhenItFirstRuns_StartsFromZero()
    {
        using var game = new GameWorld();
        var counter = game.Object("Track").AddComponent<COUNTER>();
        counter.count = 4;

        game.Step();

        Assert.Equal(0, counter.count);
    }
}
