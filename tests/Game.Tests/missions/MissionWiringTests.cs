/*
 * Checks that MissionWiring.Add refuses levels 0 and 11 with an exception naming its level
 * argument, and that wiring a briefing level leaves exactly one subscriber on each of the two
 * buttons.
 */
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Missions;

public sealed class MissionWiringTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void Add_ForALevelWithoutAMission_Throws(int level)
    {
        using var game = new GameWorld();
        // The scene itself is wired for level 1, so the bad level reaches Add only in the call
        // under test.
        var scene = new MissionScene(game, 1);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MissionWiring.Add(level, scene.Van, scene.Rig, scene.HandOver, new MissionParts()));
        Assert.Equal("level", error.ParamName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Add_ForABriefing_BindsTheHelpAndCarryOnButtonsOnce(int level)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);

        Assert.Equal(1, scene.Help.Clicked.SubscriberCount);
        Assert.Equal(1, scene.CarryOn.Clicked.SubscriberCount);
    }
}
