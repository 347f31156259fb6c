/*
 * Checks how the manager switches a roster of vehicles on and off and credits score for it. Roster
 * builds the manager, the vehicles and a ScoreManager in one scene and steps once, so a test
 * starts with the start-up work done. Activating by reference adds ten points and records the
 * current vehicle, while activating by index changes only which vehicle is active.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class VehicalManagerTests
{
    /// <summary>
    /// Runs with the manager added before and after the vehicles, so the result cannot hang on
    /// which component was created first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_WhenASavedFlagIsTrue_LeavesEveryVehicleInactive(bool managerFirst)
    {
        using var game = new GameWorld();
        var (manager, vans) = Roster(game, 3, managerFirst, savedActive: 1);

        Assert.All(vans, v => Assert.False(v.IsActive));
        Assert.Null(manager.currentVehical);
    }

    /// <summary>
    /// A pick of -1 stands for a vehicle outside the roster, and an active of -1 for none. The
    /// stranger still earns 10 points but activates nothing and leaves no current vehicle; picking
    /// van 1 twice earns 20.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1 }, 10f, 1)]
    [InlineData(3, new[] { 1, 1 }, 20f, 1)]
    [InlineData(3, new[] { 0, 2 }, 20f, 2)]
    [InlineData(3, new[] { -1 }, 10f, -1)]
    [InlineData(0, new[] { -1 }, 10f, -1)]
    public void ActivateByReference_WhenCalled_CreditsTenEachTimeAndActivatesOnlyRosterVehicles(int size, int[] picks, float score, int active)
    {
        using var game = new GameWorld();
        var (manager, vans) = Roster(game, size, managerFirst: true);
        var stranger = game.Object("Stranger").AddComponent<Vehicle>();
        game.Step();

        foreach (var pick in picks)
        {
            manager.ActivateVehicle(pick < 0 ? stranger : vans[pick]);
        }

        Assert.Equal(score, manager.smgr.currentScore);
        Assert.Equal(Enumerable.Range(0, size).Select(i => i == active), vans.Select(v => v.IsActive));
        Assert.False(stranger.IsActive);
        Assert.Same(active < 0 ? null : vans[active], manager.currentVehical);
    }

    [Fact]
    public void ActivateByIndex_WhenValid_LeavesOnlyThatVehicleActiveAndTheCurrentOneAlone()
    {
        using var game = new GameWorld();
        var (manager, vans) = Roster(game, 3, managerFirst: true);
        manager.ActivateVehicle(vans[0]);

        manager.ActivateVehicle(2);

        Assert.Equal([false, false, true], vans.Select(v => v.IsActive));
        // Van 0 is switched off yet stays the current one, and the score keeps the 10 from the
        // call by reference.
        Assert.Same(vans[0], manager.currentVehical);
        Assert.Equal(10f, manager.smgr.currentScore);
    }

    [Fact]
    public void ActivateByIndex_WhenOffTheRoster_ReportsTheIndexWithNoneActive()
    {
        using var game = new GameWorld();
        var (manager, vans) = Roster(game, 2, managerFirst: true);
        manager.ActivateVehicle(vans[1]);

        Assert.Throws<IndexOutOfRangeException>(() => manager.ActivateVehicle(2));

        // Van 1 was active before the call, so the manager switches every vehicle off before it
        // looks up the index and throws.
        Assert.All(vans, v => Assert.False(v.IsActive));
    }

    private static (VehicalManager Manager, Vehicle[] Vans) Roster(GameWorld game, int size, bool managerFirst, int savedActive = -1)
    {
        VehicalManager manager = null!;
        var vans = new Vehicle[size];
        game.OpenScene("roster", s =>
        {
            var holder = new SceneObject(s.World, "Roster");
            if (managerFirst)
            {
                manager = holder.AddComponent<VehicalManager>();
            }

            for (var i = 0; i < size; i++)
            {
                vans[i] = new SceneObject(s.World, $"Van {i}").AddComponent<Vehicle>();
                // The field is written directly to stand in for a saved flag; the default
                // savedActive of -1 matches no index and leaves all of them false.
                vans[i]._isActive = i == savedActive;
            }

            if (!managerFirst)
            {
                manager = holder.AddComponent<VehicalManager>();
            }

            // Filled for either creation order, and before the step below, so the roster and the
            // score are wired when the world first runs.
            manager.vehicals = vans;
            manager.smgr = holder.AddComponent<ScoreManager>();
            manager.smgr.scoreText = holder.AddComponent<Text>();
        });
        game.Step();
        return (manager, vans);
    }
}
