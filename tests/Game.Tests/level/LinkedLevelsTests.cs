/*
 * Builds a level out of child objectives, completes them by hand and watches the index, the
 * current objective and the notifications that follow. LevelRig wires the scene and hands the
 * components back through its callback, so the locals stay null until that callback has run. One
 * test walks a chain to its marked end and the other runs past the end of an unmarked one, which
 * pins both ways a chain can finish.
 */
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Levels;

public sealed class LinkedLevelsTests
{
    [Fact]
    public void Objectives_WhenCompletedInTurn_AdvanceTheIndexAndTheLastWinsTheLevel()
    {
        using var game = new GameWorld();
        using var log = new ObjectiveLog();
        LinkedLevels active = null!;
        LinkedLevels idle = null!;
        var rig = LevelRig.Load(game, h =>
        {
            active = LevelRig.AddLevel<LinkedLevels>(h, 3);
            idle = LevelRig.AddLevel<LinkedLevels>(h, 3);
            active.Transform.ChildAt(2).SceneObject.GetComponent<LevelObject>()!.isLastObjective = true;
        });
        var objectives = active.objectives.Select(o => o.GetComponent<LevelObject>()!).ToArray();

        var seen = new List<int> { active.currentNodeIndex };
        var current = new List<string?> { active.getCurrentObjective()?.Name };
        foreach (var objective in objectives)
        {
            Assert.False(rig.Success.IsActiveSelf);
            objective.ObjectiveCompleted();
            seen.Add(active.currentNodeIndex);
            current.Add(active.getCurrentObjective()?.Name);
        }

        // The index ends at -1 after the marked last objective, whereas an unmarked chain keeps
        // counting up.
        Assert.Equal([0, 1, 2, -1], seen);
        Assert.Equal([.. objectives.Select(o => o.Name), null], current);
        Assert.Equal(0, idle.currentNodeIndex);
        Assert.Equal("level:Level 1", log.Lines[^1]);
        Assert.True(rig.Success.IsActiveSelf);
        Assert.Equal(2, GameManager.Instance!.UnlockedLevel);
    }

    [Fact]
    public void Objectives_WhenTheyRunPastTheEndWithoutALastOne_LeaveNoCurrentObjective()
    {
        using var game = new GameWorld();
        LinkedLevels level = null!;
        var rig = LevelRig.Load(game, h => level = LevelRig.AddLevel<LinkedLevels>(h, 2));
        var first = level.objectives[0].GetComponent<LevelObject>()!;

        // Completing the same objective three times still moves the index from 0 to 3, so progress
        // follows completions, not which objective reported. With two objectives, 3 lies past the
        // end and the lookup has to answer null instead of throwing.
        for (var i = 0; i < 3; i++)
        {
            first.ObjectiveCompleted();
        }

        Assert.Equal(3, level.currentNodeIndex);
        Assert.Null(level.getCurrentObjective());
        Assert.False(rig.Success.IsActiveSelf);
    }
}
