/*
 * Tests how LevelManager picks the level to play from GameManager's selected number when the scene
 * is created. It activates that level and moves the guard to the level's first child, which serves
 * as the start marker. LevelRig supplies the manager, the guard and the child levels, so the
 * selection has to be set before Load.
 */
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Levels;

public sealed class LevelManagerTests
{
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(1, 0, false)]
    [InlineData(5, 4, false)]
    [InlineData(6, 4, true)]
    [InlineData(0, 0, true)]
    [InlineData(-3, 0, true)]
    public void Creation_WhenALevelIsSelected_ActivatesOnlyItAndPutsTheGuardOnItsStart(int selected, int expected, bool logged)
    {
        using var game = new GameWorld();
        GameManager.Instance!.SelectedLevel = selected;

        var rig = LevelRig.Load(game, h =>
        {
            for (var i = 0; i < 5; i++)
            {
                // AddLevel places and turns markers by level number, so level 3 starts at X 30
                // turned by 0.9 radians. The guard's position therefore tells which level was
                // used.
                LevelRig.AddLevel<Level>(h, 2);
            }
        });

        var levels = rig.Manager.levels;
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == expected), levels.Select(l => l.IsActiveSelf));
        Assert.Same(levels[expected], rig.Manager.getCurrentLevel());
        var start = levels[expected].Transform.ChildAt(0);
        Assert.Equal(start.Position, rig.Guard.Transform.Position);
        Assert.Equal(start.Rotation, rig.Guard.Transform.Rotation);
        // Numbers count from 1 and indexes from 0, so 3 gives index 2. Out of range, 6 falls back
        // to the last level and 0 or -3 to the first, with one log line.
        Assert.Equal(logged ? 1 : 0, game.LogLines.Lines.Count(l => l.Level == LogLevel.Info && l.Message.StartsWith("LevelManager", StringComparison.Ordinal)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Creation_WhenTheLevelHasNoStartMarker_LeavesTheGuardWhereItIsAndSaysSo()
    {
        using var game = new GameWorld();
        SceneObject guard = null!;
        var before = System.Numerics.Vector3.Zero;

        var rig = LevelRig.Load(game, h =>
        {
            LevelRig.AddLevel<Level>(h, 0);
            // The guard is looked up by name because rig is not assigned until Load returns, and
            // his position must be read before the manager could move him.
            guard = h.World.FindObject("Guard")!;
            before = guard.Transform.Position;
        });

        Assert.True(rig.Manager.levels[0].IsActiveSelf);
        Assert.Equal(before, guard.Transform.Position);
        Assert.Single(game.LogLines.Lines, l => l.Message.Contains("no start marker", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
