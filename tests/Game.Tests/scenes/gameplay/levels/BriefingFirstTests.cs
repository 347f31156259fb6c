/*
 * Moves the van by setting its position, first onto the finish, which must stay inactive and not
 * complete the level, and then onto the briefing, after which the finish must be active.
 */
using CashRoute.Game.Tests.Scenes.Gameplay.Hud;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

/// <summary>A briefing level's finish is there only once its briefing is heard, so it cannot be won past it.</summary>
public sealed class BriefingFirstTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Finish_ShowsOnlyOnceTheVehicleHasBeenToTheBriefing(int level)
    {
        using var run = new DriveRun(level);
        var stages = run.Session.Plan.Stages;
        // The plan's first stage leads to the briefing and its last to the finish.
        var briefing = stages[0].Target()!.SceneObject;
        var finish = stages[^1].Target()!.SceneObject;
        var van = run.Session.Vehicle.Transform;
        Assert.False(finish.IsActiveInScene);

        // The van keeps its own height.
        van.Position = finish.Transform.Position with { Y = van.Position.Y };
        run.Game.Step(10);
        Assert.False(finish.IsActiveInScene);
        Assert.False(run.Session.Parts.LevelCompletePanel!.IsActiveInScene);

        van.Position = briefing.Transform.Position with { Y = van.Position.Y };
        run.Game.Step(10);
        Assert.True(finish.IsActiveInScene);
    }
}
