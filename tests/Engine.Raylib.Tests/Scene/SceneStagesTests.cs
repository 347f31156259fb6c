using CashRoute.Engine.Raylib.Scene;

namespace CashRoute.Engine.Raylib.Tests.Scene;

/// <summary>
/// A staged 3D view: nothing of it on its first frame, one more part drawn out of sight on each of the next, and
/// the whole of it shown on <see cref="SceneStages.FramesToShow"/> and every frame after; unstaged, all of it
/// from the first frame.
/// </summary>
public sealed class SceneStagesTests
{
    private static readonly SceneStage[] All = Enum.GetValues<SceneStage>();

    [Fact]
    public void Staged_DrawsNothingFirst_ThenOneMorePartAFrameOutOfSight_ThenShowsAll()
    {
        var stages = new SceneStages(staged: true);
        var drawnBefore = 0;
        for (var frame = 1; frame < SceneStages.FramesToShow; frame++)
        {
            stages.NextFrame();
            var drawn = All.Count(stages.Draws);
            Assert.True(stages.Hidden, $"frame {frame}");
            Assert.Equal(frame > 1, stages.DrawsAny);
            Assert.Equal(frame == 1 ? 0 : drawnBefore + 1, drawn);
            drawnBefore = drawn;
        }

        // Every part has been drawn out of sight once before the frame the whole view shows on.
        Assert.Equal(All.Length, drawnBefore);
        for (var frame = SceneStages.FramesToShow; frame < SceneStages.FramesToShow + 100; frame++)
        {
            stages.NextFrame();
            Assert.False(stages.Hidden, $"frame {frame}");
            Assert.True(stages.DrawsAny);
            Assert.All(All, s => Assert.True(stages.Draws(s), $"{s} on frame {frame}"));
        }
    }

    [Fact]
    public void Unstaged_ShowsEveryPartFromTheFirstFrame()
    {
        var stages = new SceneStages(staged: false);
        for (var frame = 1; frame <= 3; frame++)
        {
            stages.NextFrame();
            Assert.False(stages.Hidden);
            Assert.True(stages.DrawsAny);
            Assert.All(All, s => Assert.True(stages.Draws(s)));
        }
    }

    [Fact]
    public void Parts_AreFirstDrawnInTheOrderTheViewDrawsThem()
    {
        var stages = new SceneStages(staged: true);
        stages.NextFrame();
        foreach (var stage in All)
        {
            stages.NextFrame();
            Assert.True(stages.Draws(stage), $"{stage}");
            Assert.All(All.Where(s => s > stage), later => Assert.False(stages.Draws(later), $"{later} with {stage}"));
        }
    }
}
