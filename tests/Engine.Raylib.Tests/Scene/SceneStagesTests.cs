using CashRoute.Engine.Raylib.Scene;

namespace CashRoute.Engine.Raylib.Tests.Scene;

/// <summary>
/// A staged 3D view: nothing of it on its first frame (only the preparation ahead), one part drawn out of sight on each of the next, with one
/// surface of each kind, and the whole of it shown on <see cref="SceneStages.FramesToShow"/> and every frame
/// after; unstaged, all of it from the first frame.
/// </summary>
public sealed class SceneStagesTests
{
    private static readonly SceneStage[] All = Enum.GetValues<SceneStage>();

    [Fact]
    public void Staged_DrawsNothingFirst_ThenOnePartAFrameOutOfSight_ThenShowsAll()
    {
        var stages = new SceneStages(staged: true);
        var drawnOutOfSight = new List<SceneStage>();
        for (var frame = 1; frame < SceneStages.FramesToShow; frame++)
        {
            stages.NextFrame();
            var drawn = All.Where(stages.Draws).ToArray();
            Assert.True(stages.Hidden, $"frame {frame}");
            Assert.Equal(frame > 1, stages.DrawsAny);
            Assert.Equal(frame == 1, stages.PreparesAhead);
            Assert.Equal(frame == 1 ? 0 : 1, drawn.Length);
            Assert.Equal(drawn, All.Where(stages.PreparesFor));
            drawnOutOfSight.AddRange(drawn);
        }

        // Every part has been drawn out of sight once before the frame the whole view shows on.
        Assert.Equal(All, drawnOutOfSight);
        for (var frame = SceneStages.FramesToShow; frame < SceneStages.FramesToShow + 100; frame++)
        {
            stages.NextFrame();
            Assert.False(stages.Hidden, $"frame {frame}");
            Assert.True(stages.DrawsAny);
            Assert.False(stages.PreparesAhead);
            Assert.All(All, s => Assert.True(stages.Draws(s), $"{s} on frame {frame}"));
            Assert.DoesNotContain(All, stages.PreparesFor);
        }
    }

    [Fact]
    public void OutOfSight_OneSurfaceOfEachKindAFrame_OnceShown_EverySurface()
    {
        var stages = new SceneStages(staged: true);
        object brick = new(), glass = new();
        for (var frame = 1; frame < SceneStages.FramesToShow; frame++)
        {
            stages.NextFrame();
            Assert.Equal([true, true, false, false], [stages.DrawsKind(brick), stages.DrawsKind(glass), stages.DrawsKind(brick), stages.DrawsKind(glass)]);
        }

        stages.NextFrame();
        Assert.All(Enumerable.Range(0, 3), _ => Assert.True(stages.DrawsKind(brick)));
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
            Assert.False(stages.PreparesAhead);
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
