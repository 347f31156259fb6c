/*
 * Loads each of the ten levels in the real gameplay scene and checks that its objects agree with
 * its plan. The theory takes one level at a time and compares start, tags, radar markers,
 * objectives and texts with the table in Levels. The last test loads all ten in turn and checks
 * what they offer together.
 */
using CashRoute.Engine.Physics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

public sealed class LevelContentTests
{
    /// <summary>Per level: the tags its content must carry, and how it is won (a collect count, or 0 for a linked level).</summary>
    public static TheoryData<int, string[], int> Levels => new()
    {
        { 1, ["CheckPoint", "Finish"], 0 },
        { 2, ["Traffic", "Finish", "Coin"], 0 },
        { 3, ["Thief", "Finish", "block"], 0 },
        { 4, ["cashspot"], 0 },
        { 5, ["ps"], 2 },
        { 6, ["cashspot"], 0 },
        { 7, ["ps"], 3 },
        { 8, ["cashspot", "Health"], 0 },
        { 9, ["block", "ps"], 1 },
        { 10, ["ps", "Time"], 4 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_WhenLoaded_StartsTheGuardAtItsFirstChild_CarriesItsTagsAndMarksEveryTarget(int number, string[] tags, int toCollect)
    {
        using var run = new GameplayLevelRun(number);
        var plan = run.Session.Plan;

        Assert.True(!run.ContentErrors.Any(), string.Join("\n", run.ContentErrors));
        Assert.Equal(number, plan.Number);
        // The start marker has to stay the level's first child, since it is looked up by position
        // and not by name.
        var start = run.Level.Transform.ChildAt(0);
        Assert.Equal("Start", start.SceneObject.Name);
        // Heights are zeroed on both sides, so only the distance over the ground counts.
        Assert.True(System.Numerics.Vector3.Distance(start.Position with { Y = 0f }, run.Session.Guard.Transform.Position with { Y = 0f }) < 0.5f);
        var present = run.Contents.Select(o => o.Tag).ToHashSet();
        Assert.All(tags, t => Assert.Contains(t, present));

        // Every tagged volume, bay and pickup can be pointed at by the radar and the arrow.
        var targets = run.Contents.Where(o =>
            (o.GetComponent<Collider>() is { IsTrigger: true } && !o.HasTag(Engine.SceneObject.DefaultTag))
            || o.GetComponent<LevelObject>() is not null || o.GetComponent<Game.Vehicles.ParkingArea>() is not null).ToList();
        // Needed because the check of all targets below would pass on an empty list.
        Assert.NotEmpty(targets);
        Assert.All(targets, t => Assert.True(t.FindComponentAbove<MinimapMarker>() is not null, $"{t.Name} has no radar marker"));

        if (toCollect > 0)
        {
            // The number of bays is held in two places that must agree: the level's objective
            // count and the parking legs of its route. Level 5, for example, needs 2 in both.
            Assert.Equal(toCollect, run.Level.GetComponent<Level_ObjectiveCollect>()!._NumberOfObjectives);
            Assert.Equal(toCollect, plan.Route.Legs.OfType<ParkLeg>().Count());
        }
        else
        {
            Assert.NotNull(run.Level.GetComponent<LinkedLevels>());
        }

        // From level 4 on, a plan must name security spots, and they must belong to this level's
        // own tree.
        if (number >= 4)
        {
            Assert.NotEmpty(plan.SecuritySpots);
            Assert.All(plan.SecuritySpots, s => Assert.True(s.Transform.IsChildOf(run.Level.Transform)));
        }

        // Title, briefing and at least one stage are required, and a single stage with a blank
        // goal is enough to fail.
        Assert.False(string.IsNullOrWhiteSpace(plan.Texts.Title) || plan.Stages.Count == 0 || plan.Stages.Any(s => string.IsNullOrWhiteSpace(s.Goal)) || string.IsNullOrWhiteSpace(plan.Texts.Briefing));
        // Works both ways: level 1 must have a checkpoint text and the others must not.
        Assert.Equal(number == 1, plan.Texts.Checkpoint.Length > 0);
    }

    [Fact]
    public void Levels_Together_AreTenDistinctLevelsWithEveryKindOfObjectiveAndPickup()
    {
        // The list is made once, as it is read several times below and each new pass would load
        // ten scenes again. Each run is disposed before the next level loads, so only its plan and
        // the names found are kept.
        var plans = Enumerable.Range(1, 10).Select(n =>
        {
            using var run = new GameplayLevelRun(n);
            // Tags and component type names go into one set, which is why the list below can mix
            // "Health" with nameof entries.
            var kinds = run.Contents.SelectMany(o => new[] { o.Tag }.Concat(o.GetComponents<Engine.Component>().Select(c => c.GetType().Name))).ToHashSet();
            return (run.Session.Plan, Kinds: kinds);
        }).ToList();

        var all = plans.SelectMany(p => p.Kinds).ToHashSet();
        Assert.All(["Health", "Coin", "Time", nameof(RemoveIceObjective), nameof(VaultObjective), nameof(TrafficCar), nameof(track)], k => Assert.Contains(k, all));
        Assert.Equal(10, plans.Select(p => p.Plan.Texts.Title).Distinct().Count());
        Assert.All(plans, p => Assert.InRange(p.Plan.TimeLimit, 30f, 900f));
    }
}
