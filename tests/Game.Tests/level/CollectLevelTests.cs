/*
 * Exercises Level_ObjectiveCollect, which counts collected objectives up to _NumberOfObjectives
 * and then reports success, and PickDropManament, which shows that count as item slots. One test
 * drives it through real parking spots and ParkedLog, while the others call CollectObjective
 * directly on a level made by LevelRig. The level and the display have to be set up inside the
 * rig's callback, before the first frame runs. A missing partner on either side is logged and the
 * level still works.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Tests.Vehicles;
using Z;

namespace CashRoute.Game.Tests.Levels;

public sealed class CollectLevelTests
{
    private const string NoDisplayLine = "Level_ObjectiveCollect: no pick-and-drop display in the scene";

    [Fact]
    public void Parkings_WhenTheSecondSpotIsParked_CompleteTheLevelAndIgnoreARepeatOnAParkedSpot()
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        LevelRig rig = null!;
        Level_ObjectiveCollect level = null!;
        var a = Vector3.Zero;
        var b = new Vector3(10f, 0f, 0f);
        var scene = new ParkingScene(game, a, [a, b], s => rig = new LevelRig(s, h =>
        {
            // The 1 creates one child marker under the level. How many objectives must be
            // collected is a separate number, set on the next line.
            level = LevelRig.AddLevel<Level_ObjectiveCollect>(h, 1);
            level._NumberOfObjectives = 2;
        }));
        // Spot A needs 0.3 seconds, about 18 frames at 60 a second, so the repeat visit below fits
        // in its 60-frame limit. Spot B keeps its own time and gets 600 frames.
        scene.Spots[0].parkingTime = 0.3f;

        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count == 1, 600));
        Assert.Equal(1, level.collectedObjectives);

        // Off spot A and back before it is removed: reported again, not counted.
        scene.MoveVan(new Vector3(5f, 0f, 0f));
        game.Step(5);
        scene.MoveVan(a);
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count == 2, 60));
        // The log holds two parkings by now but the count stays at 1, so a parking on a spot
        // already done has to be told apart from a new one.
        Assert.Equal(1, level.collectedObjectives);
        Assert.False(rig.Success.IsActiveSelf);

        // By way of the road: going straight from one spot onto another would keep the finished count.
        scene.MoveVan(new Vector3(5f, 0f, 0f));
        game.Step(5);
        scene.MoveVan(b);
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count == 3, 600));

        Assert.Equal(2, level.collectedObjectives);
        Assert.True(rig.Success.IsActiveSelf);
        Assert.Equal(0f, game.World.Clock.Speed);
        Assert.Equal(2, GameManager.Instance!.UnlockedLevel);
        // Two objectives were counted in a scene without a display, yet the notice appears once,
        // so it is not repeated for each collection.
        Assert.Single(game.LogLines.Lines, l => l.Message == NoDisplayLine);

        // The game is over and paused: the spot just parked stays on show.
        game.Step(120);
        Assert.True(scene.Spots[1].Transform.Parent.IsAlive());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(3, 5, 2)]
    [InlineData(2, 2, 2)]
    public void Display_WhenItemsAreCollected_ShowsTheSlotsAskedForAndMarksThoseDone(int toPick, int slots, int collected)
    {
        using var game = new GameWorld();
        Level_ObjectiveCollect level = null!;
        PickDropManament display = null!;
        var rig = LevelRig.Load(game, h =>
        {
            level = LevelRig.AddLevel<Level_ObjectiveCollect>(h, 1);
            level._NumberOfObjectives = toPick;
            display = new SceneObject(h.World, "Pick and drop").AddComponent<PickDropManament>();
            // Items start active and the done pictures inactive. Hidden items and visible pictures
            // are therefore the display's doing, not left over from the setup.
            display._PickItems = [.. Enumerable.Range(0, slots).Select(i => new SceneObject(h.World, $"Item {i}"))];
            display._CollectedImage = [.. Enumerable.Range(0, slots).Select(i => new SceneObject(h.World, $"Done {i}", active: false).AddComponent<Picture>())];
        });

        for (var i = 0; i < collected; i++)
        {
            level.CollectObjective();
        }

        Assert.Equal(toPick, display.itemstopick);
        // With 3 to pick, 5 slots and 2 collected, items 0 to 2 are shown, pictures 0 and 1 are
        // marked, and success stays hidden because 2 is less than 3. With 2, 2 and 2 the last
        // collection also brings up the success dialog.
        Assert.Equal(Enumerable.Range(0, slots).Select(i => i < toPick), display._PickItems.Select(p => p.IsActiveSelf));
        Assert.Equal(Enumerable.Range(0, slots).Select(i => i < collected), display._CollectedImage.Select(m => m.SceneObject.IsActiveSelf));
        Assert.Equal(collected >= toPick, rig.Success.IsActiveSelf);
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Message == NoDisplayLine);
    }

    [Fact]
    public void Collecting_WithoutADisplay_CountsAndCompletesAndSaysSoOnce()
    {
        using var game = new GameWorld();
        Level_ObjectiveCollect level = null!;
        var rig = LevelRig.Load(game, h =>
        {
            level = LevelRig.AddLevel<Level_ObjectiveCollect>(h, 1);
            level._NumberOfObjectives = 3;
        });

        for (var i = 0; i < 3; i++)
        {
            level.CollectObjective();
        }

        Assert.Equal(3, level.collectedObjectives);
        Assert.True(rig.Success.IsActiveSelf);
        Assert.Single(game.LogLines.Lines, l => l.Message == NoDisplayLine);
    }

    [Fact]
    public void Display_WhenTheLevelIsNotACollectLevel_StaysAsTheSceneSetItAndSaysSo()
    {
        using var game = new GameWorld();
        PickDropManament display = null!;
        LevelRig.Load(game, h =>
        {
            // LinkedLevels is a level without a collect objective, so the display finds nothing to
            // take its number of items from.
            LevelRig.AddLevel<LinkedLevels>(h, 1);
            display = new SceneObject(h.World, "Pick and drop").AddComponent<PickDropManament>();
            display._PickItems = [new SceneObject(h.World, "Item", active: false)];
        });

        // The item was created inactive, so it would be active here had the display filled its
        // slots.
        Assert.False(display._PickItems[0].IsActiveSelf);
        Assert.Single(game.LogLines.Lines, l => l.Message == "PickDropManament: the current level has no collect objective");
    }
}
