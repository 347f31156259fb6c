/*
 * Checks the heads-up display in the running gameplay scene, along with the helpers that format
 * its clock and pick its arrow image. The scene tests open a level through DriveRun, change the
 * timer, vehicle or guard, step the game and read the labels by object name. One test builds a
 * small scene of its own, so that it can choose the number of parkings. The formatting and heading
 * tests call static methods and need no scene.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The heads-up display on the real gameplay scene, and the arrow's choice of target.</summary>
public sealed class GameplayHudTests
{
    [Fact]
    public void Hud_DuringADrive_FollowsTheClockHealthAndDistance()
    {
        using var run = new DriveRun(1);
        var hud = run.World.FindAll<Canvas>().Single(c => c.SceneObject.Name == "HUD");
        // Exactly one label of the name has to exist under the HUD; a missing or doubled one
        // throws.
        Text Label(string name) => hud.SceneObject.FindComponentsBelow<Text>().Single(t => t.SceneObject.Name == name);
        run.Game.Step();
        // During the opening hold the clock has not started, so the label still shows the level's
        // full time.
        Assert.Equal(GameplayHud.MinutesAndSeconds(run.Session.Plan.TimeLimit), Label("Time left").Content);
        run.Game.Runner.StepSeconds(7f); // Past the opening hold.

        var timer = run.Session.Play.Timer;
        Assert.Equal(GameplayHud.MinutesAndSeconds(timer.levelTimeRemaining), Label("Time left").Content);
        // Strictly between empty and full, which shows that the bar has moved with the clock.
        Assert.InRange(timer.timeBar!.FillFraction, 0.01f, 0.999f);

        var health = run.Session.Vehicle.Root.GetComponent<Game.Vehicles.Health>()!;
        // A quarter of the total health is taken, whatever the vehicle's total is, so the label
        // must read 75 %.
        health.DecreaseHealth(health.getTotalHealth() / 4f);
        run.Game.Step();
        Assert.Equal("75 %", Label("Health percent").Content);

        run.Session.Vehicle.Transform.Position += new Vector3(30f, 0f, 0f);
        run.Game.Step(2);
        Assert.Same(run.Session.Vehicle.Root.GetComponent<DistanceTraved>(), run.Session.Play.Play._DistanceTraveled);
        // Moving the van by 30 m should read as thirty-something metres; checking just the first
        // digit leaves room for small movements while the game steps.
        Assert.StartsWith("3", Label("Distance value").Content, StringComparison.Ordinal);
        Assert.EndsWith(" m", Label("Distance value").Content, StringComparison.Ordinal);
        // The guard has not taken the wheel in this test, so the van is still in neutral.
        Assert.Equal("Gear N", Label("Gear").Content);
    }

    /// <summary>
    /// Part seconds round up before the split into minutes: 125.5 becomes 126, which is 2:06. Times
    /// below zero read as 0:00.
    /// </summary>
    [Theory]
    [InlineData(60f, "1:00")]
    [InlineData(59.01f, "1:00")] // Rounded up: 0:00 only once time is up.
    [InlineData(125.5f, "2:06")]
    [InlineData(0f, "0:00")]
    [InlineData(-3f, "0:00")]
    public void MinutesAndSeconds_ReadsAsAClock(float seconds, string expected) => Assert.Equal(expected, GameplayHud.MinutesAndSeconds(seconds));

    [Fact]
    public void GoalAndArrow_BeforeTheFirstDrive_SendTheGuardToTheDriverDoorThenToTheLevelsTargets()
    {
        using var run = new DriveRun(4);
        var hud = run.World.FindAll<Canvas>().Single(c => c.SceneObject.Name == "HUD");
        var goal = hud.SceneObject.FindComponentsBelow<Text>().Single(t => t.SceneObject.Name == "Goal line");
        var arrow = hud.SceneObject.GetComponent<TargetArrow>()!;
        var door = run.Session.Vehicle.DoorZone.Transform.Position;
        run.Game.Step();
        Assert.Equal(FirstHandOver.WalkTo("van"), goal.Content);
        Assert.Same(run.Session.Vehicle.DoorZone.Transform, arrow.Target);
        // The label is the straight-line distance, height included, rounded to whole metres.
        Assert.Equal(Math.Round(Vector3.Distance(door, run.Session.Guard.Transform.Position)) + " m", arrow.Distance!.Content);

        // Once the guard is in the door zone and driving, the goal and the arrow change from the
        // door to the first stage of the plan.
        run.Session.Guard.Teleport(door with { Y = 0f }, Vector3.UnitX);
        Assert.True(run.Game.Runner.StepUntil(() => run.Session.HandOver.IsDriving, 30));
        run.Game.Step(2);
        Assert.Equal(run.Session.Plan.Stages[0].Goal, goal.Content);
        Assert.Same(run.Session.Plan.Stages[0].Target(), arrow.Target);
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(1, 5)]
    public void Texts_WithAnotherVehicleBought_NameTheVehicleDriven(int vehicle, int level)
    {
        // The purchase is written to the settings before the game starts, so the vehicle is
        // already owned when it is selected.
        using var run = new DriveRun(level, s => s.SetInt("key_item_" + vehicle, 0));
        Z.GameManager.Instance!.SelectedVehicle = vehicle;
        // DriveRun has opened the scene with the earlier vehicle by now, so it is opened again for
        // the selection to take effect.
        run.World.OpenSceneNow(run.World.Scenes.IndexOf(Game.Scenes.Gameplay.GameplayScene.Name));
        run.Game.Step(2);

        Assert.Equal(vehicle, run.Session.Vehicle.Entry.Id);
        var noun = run.Session.Vehicle.Entry.Noun;
        var texts = run.Session.Plan.Texts;
        var goal = run.World.FindAll<Text>().Single(t => t.SceneObject.Name == "Goal line");
        Assert.NotEqual("van", noun);
        Assert.Equal(FirstHandOver.WalkTo(noun), goal.Content);
        // The leading space keeps words such as "advance" from matching.
        Assert.DoesNotContain(" van", texts.Briefing + texts.Checkpoint + string.Concat(run.Session.Plan.Stages.Select(s => s.Goal)), StringComparison.Ordinal);
        Assert.Contains("the " + noun, texts.Briefing, StringComparison.Ordinal);
    }

    [Fact]
    public void Hud_At1280By720_NoTwoPiecesOverlap()
    {
        using var run = new DriveRun(5);
        var hud = run.World.FindAll<Canvas>().Single(c => c.SceneObject.Name == "HUD");
        // The arrow's "Target" piece is measured even while hidden, as it has to fit once it is
        // shown. Only the direct children of the HUD are taken, so a label is not compared with
        // the box around it.
        var pieces = Children(hud.SceneObject).Where(o => o.IsActiveSelf || o.Name == "Target").ToList();
        pieces.Add(run.World.FindFirst<MinimapRadar>()!.SceneObject);
        pieces.Add(run.Session.Parts.Display!);
        var rects = pieces.Select(p => (p.Name, Rect: p.GetComponent<UiRect>()!.ScreenRect)).ToList();

        // The limits below are written for this size, so a different default screen fails here
        // first.
        Assert.Equal((1280, 720), (run.World.Screen.Width, run.World.Screen.Height));
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= 1280f && rect.Y + rect.Height <= 720f, $"{name} leaves the screen");
            // A piece is told from the others by its name, so each piece in the list needs a name
            // of its own.
            foreach (var (other, second) in rects.Where(r => r.Name != name))
            {
                // The comparisons are strict, so pieces that merely touch are fine: one ending at
                // x = 100 and another starting at 100 do not overlap.
                var overlaps = rect.X < second.X + second.Width && second.X < rect.X + rect.Width && rect.Y < second.Y + second.Height && second.Y < rect.Y + rect.Height;
                Assert.False(overlaps, $"{name} overlaps {other}");
            }
        }
    }

    [Fact]
    public void CollectSlots_InALevelThatCountsNoParkings_AreInTheSceneButHidden()
    {
        using var run = new DriveRun(4);
        // A normal search skips inactive objects, so the hidden row has to be asked for.
        var slots = run.World.FindFirst<PickDropManament>(includeInactive: true);
        Assert.NotNull(slots);
        Assert.False(slots.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void CollectSlots_InALevelThatCountsParkings_ShowOnePerParkingAndMarkEachDone()
    {
        using var game = new GameWorld();
        Canvas canvas = null!;
        game.OpenScene("collect", s =>
        {
            var guard = game.Object("Guard");
            // Three parkings against five slots, so the test sees both used and unused ones.
            var rig = HudRigs.PlayRigFor(guard, level => level.AddComponent<Level_ObjectiveCollect>().NumberofObjectives = 3);
            canvas = UiFactory.Canvas(s.World, "HUD");
            GameplayHud.CollectSlots(canvas, rig.Levels, game.Object("Van").AddComponent<Game.Vehicles.ParkingChecker>());
        });
        game.Step(2);

        // The row is the first thing put on this canvas, so it is child 0.
        var row = canvas.SceneObject.Transform.ChildAt(0).SceneObject;
        var slots = Enumerable.Range(1, GameplayHud.SlotCount).Select(i => row.Transform.FindChild($"Slot {i}")!.SceneObject).ToList();
        Assert.True(row.IsActiveSelf);
        Assert.Equal([true, true, true, false, false], slots.Select(s => s.IsActiveSelf));

        // No step follows, so the tick has to appear as part of the call itself.
        game.World.FindFirst<Level_ObjectiveCollect>()!.CollectObjective();
        Assert.Equal([true, false, false], slots.Take(3).Select(s => s.Transform.FindChild("Done")!.SceneObject.IsActiveSelf));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 1f, 180f)]
    public void Heading_OfATargetSeenLookingAlongMinusZ_IsClockwiseFromAhead(float x, float z, float degrees)
    {
        var heading = TargetArrow.Heading(new Vector3(x, 5f, z), -Vector3.UnitZ);
        // Half a turn to the left and to the right point the same way, so the sign is dropped at
        // 180 degrees. The target's height of 5 must not affect the heading.
        Assert.Equal(degrees, MathF.Abs(degrees) == 180f ? MathF.Abs(heading * 180f / MathF.PI) : heading * 180f / MathF.PI, 3);
    }

    /// <summary>
    /// The drawn headings go round in 16 steps of about 0.393 rad. An angle of 0.2 is just over
    /// half a step and rounds to 1, while -0.2 rounds to -1 and wraps to 15. A heading that is not
    /// a number falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(-0.2f, 15)]
    [InlineData(MathF.PI, 8)]
    [InlineData(float.NaN, 0)]
    public void ArrowIndex_PicksTheNearestDrawnHeading(float radians, int index) => Assert.Equal(index, ArrowSprites.Index(radians));

    /// <summary>
    /// Yields the direct children in order and goes no deeper.
    /// </summary>
    private static IEnumerable<SceneObject> Children(SceneObject parent)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            yield return parent.Transform.ChildAt(i).SceneObject;
        }
    }
}
