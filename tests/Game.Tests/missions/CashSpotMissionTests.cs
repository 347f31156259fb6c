/*
 * Checks how missions react when the van enters a volume, whether their own or another's. Each
 * test builds a GameWorld and a MissionScene and puts the guard at the wheel first, because giving
 * the wheel up again is part of what a cash spot does. The van is placed in the volume rather than
 * driven there, and exceptions from trigger handlers are read from game.Errors.
 */
using System.Numerics;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Missions;

/// <summary>Levels 4 to 10 at their cash spots, and every mission's indifference to volumes not its own.</summary>
public sealed class CashSpotMissionTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void CashSpot_ASecondTime_PutsTheGuardBackAtTheFirstSpot(int level)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        scene.TakeTheWheel();
        var volume = scene.Volume("cashspot");
        scene.PlaceVanIn(volume);
        AssertGuardOnFootAt(scene, 0);

        // The guard walks off and takes the wheel again; the van goes out of the volume and back in.
        scene.Guard.ScriptedInput = Vector3.UnitX;
        game.Runner.StepSeconds(1f);
        scene.Guard.ScriptedInput = null;
        // Unless the guard has really moved, finding him at the first spot later would prove
        // nothing.
        Assert.True(Vector3.Distance(scene.Spots[0].Transform.Position, scene.Security.Transform.Position) > 1f);
        scene.HandOver.Control.EnableControl();
        Assert.False(scene.Security.IsActiveSelf);
        // The volume spans z −8.7 to −12.7, so at z 30 the van is clear of it and its return is a
        // new entry.
        scene.PlaceVan(new Vector3(0f, 0f, 30f));
        scene.PlaceVanIn(volume);

        AssertGuardOnFootAt(scene, 0);
        Assert.False(scene.Drive.IsEngineRunning);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void CashSpot_WithNoSecuritySpots_ActivatesTheGuardWhereHeWasAndLogsTheError()
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, 5, parts => parts with { SecuritySpots = [] });
        scene.TakeTheWheel();
        var where = scene.Security.Transform.Position;

        scene.PlaceVanIn(scene.Volume("cashspot"));

        Assert.True(scene.Security.IsActiveSelf);
        Assert.True(Vector3.Distance(where, scene.Security.Transform.Position) < 0.01f);
        Assert.False(scene.HandOver.IsDriving);
        // Reading the first spot of an empty array throws inside the trigger handler, yet by then
        // the guard is active and off the wheel.
        var error = Assert.Single(game.Errors);
        Assert.Contains("OnTriggerEntered of level_5", error, StringComparison.Ordinal);
        Assert.Contains(nameof(IndexOutOfRangeException), error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Some tags differ from the level's own only in case, such as CashSpot against cashspot in
    /// level 8, so matching must be exact.
    /// </summary>
    [Theory]
    [InlineData(1, "Traffic")]
    [InlineData(1, "checkpoint")]
    [InlineData(2, "CheckPoint")]
    [InlineData(2, "cashspot")]
    [InlineData(3, "Traffic")]
    [InlineData(3, "finish")]
    [InlineData(4, "Finish")]
    [InlineData(6, "Finish")]
    [InlineData(8, "CashSpot")]
    [InlineData(10, "Thief")]
    public void Volume_WithAnotherTag_ChangesNothing(int level, string tag)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        scene.TakeTheWheel();
        game.Step();
        // State leaves out the timer's remaining seconds, so a running timer does not upset the
        // comparison.
        var before = scene.State();

        scene.PlaceVanIn(scene.Volume(tag));

        Assert.Equal(before, scene.State());
        Assert.Empty(game.Errors);
    }

    private static void AssertGuardOnFootAt(MissionScene scene, int spot)
    {
        Assert.True(scene.Security.IsActiveSelf);
        Assert.True(Vector3.Distance(scene.Spots[spot].Transform.Position, scene.Security.Transform.Position) < 0.05f);
        // Equal rotations give a dot of 1, and 0.999 allows about 5 degrees between them.
        Assert.True(Quaternion.Dot(scene.Spots[spot].Transform.Rotation, scene.Security.Transform.Rotation) > 0.999f);
        Assert.False(scene.HandOver.IsDriving);
        Assert.True(scene.HandOver.OnFootPanel.SceneObject.IsActiveSelf);
        Assert.False(scene.HandOver.DrivingPanel.SceneObject.IsActiveSelf);
    }
}
