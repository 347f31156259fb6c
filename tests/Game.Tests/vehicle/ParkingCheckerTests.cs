/*
 * Checks the countdown that parks a van once its wheels rest on a marked spot. ParkingScene lays
 * the road, the spots and the van, physics steps settle the wheels, and the checker picks a spot,
 * runs its timer down and reports through ParkingManager, where ParkedLog collects the events. The
 * tests then move or launch the van, or stop the clock, to see when the countdown resets, carries
 * on or freezes. ParkedLog listens to a static event, so each test disposes it to stop recording.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class ParkingCheckerTests
{
    /// <summary>
    /// Must match the logged message exactly; the tests count this line to tell a first parking
    /// from a repeated one.
    /// </summary>
    private const string ParkedLine = "Another Area Parked";

    [Fact]
    public void Parking_WhenEveryGroundedWheelStaysOnTheSpot_CompletesOnceThenRemovesTheSpotAGameSecondLater()
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        var scene = new ParkingScene(game, Vector3.Zero, [Vector3.Zero]);
        var spot = scene.Spots[0];
        // The spot's component sits on a child object. The removal takes the parent, so that is
        // the object watched here.
        var root = spot.Transform.Parent!.SceneObject;

        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 0, 600));

        var (vehicle, area, alreadyParked) = Assert.Single(parked.Parkings);
        Assert.Same(scene.Van.GetComponent<Vehicle>(), vehicle);
        Assert.Same(spot, area);
        // The log reads AreaParked while the event is being raised, so false here and true on the
        // next line show that the event comes before the spot is marked.
        Assert.False(alreadyParked);
        Assert.True(spot.AreaParked);
        Assert.Single(game.LogLines.Lines, l => l.Message == ParkedLine);
        Assert.Same(scene.ParkedSprite, spot.m_ParkingImage.SpriteOverride);
        Assert.Equal(1f, spot.m_ParkingImage.FillFraction);
        Assert.False(spot._CashObjects.IsActiveSelf);
        Assert.True(scene.Checker.isParked);

        // 0.9 s and then 0.2 s bracket the one-second delay: the root must outlive the first
        // stretch and be gone by 1.1 s.
        game.Runner.StepSeconds(0.9f);
        Assert.True(root.IsAlive());
        game.Runner.StepSeconds(0.2f);
        Assert.False(root.IsAlive());

        // The van drops onto the road under the spot: no new parking, and the checker disarms.
        game.Runner.StepSeconds(6f);
        Assert.Single(parked.Parkings);
        // With the spot gone the checker is back to holding none: flag is true and isParked false,
        // although the van has not driven off.
        Assert.Equal((true, false), (scene.Checker.flag, scene.Checker.isParked));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Countdown_WhenAWheelTouchesUnmarkedGround_ResetsTheSpotAndRestartsFromTheFullTime()
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        var scene = new ParkingScene(game, Vector3.Zero, [Vector3.Zero]);
        var spot = scene.Spots[0];
        game.Runner.StepSeconds(3f);
        // The fill shrinks as the timer runs, so a value well under 1 proves the countdown was
        // under way before the van is moved.
        Assert.True(spot.m_ParkingImage.FillFraction < 0.7f);
        Assert.True(spot.m_ParkingAudioSource.IsPlaying);

        // The right-hand wheels on the road, the left ones still on the spot.
        scene.MoveVan(new Vector3(1.2f, 0f, 0f));
        game.Step(10);

        // flag is true with no spot held, and false while a spot is being counted down.
        Assert.Equal((true, null), (scene.Checker.flag, scene.Checker._AreaParked));
        Assert.Equal(1f, spot.m_ParkingImage.FillFraction);
        Assert.False(spot.m_ParkingAudioSource.IsPlaying);
        Assert.Equal(spot.parkingTime, scene.Checker._timer);

        scene.MoveVan(Vector3.Zero);
        game.Step();
        // Timed from the return to the spot. Had the earlier 3 s been kept, the parking would come
        // about 3 s too soon and miss the 0.1 s tolerance.
        var back = game.World.Clock.ElapsedPrecise;
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 0, 600));

        Assert.InRange(game.World.Clock.ElapsedPrecise - back, spot.parkingTime - 0.1, spot.parkingTime + 0.1);
        Assert.Single(parked.Parkings);
    }

    [Fact]
    public void Countdown_WhenTheVanJumps_KeepsRunningOnTheSameSpot()
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        var scene = new ParkingScene(game, Vector3.Zero, [Vector3.Zero]);
        var wheels = scene.Checker.wheelColliders;
        game.Runner.StepSeconds(1.5f);

        scene.Van.Velocity = new Vector3(0f, 6f, 0f);
        // The launch takes some steps to lift the last wheel, so the timer is sampled only after
        // all of them have left the ground.
        Assert.True(game.Runner.StepUntil(() => wheels.All(w => !w.TouchesGround), 60));
        var before = scene.Checker._timer;
        game.Step(10);

        // The wheels must still be in the air after the ten steps, or the falling timer would say
        // nothing about a jump. Touching nothing does not reset the countdown; touching unmarked
        // ground does.
        Assert.All(wheels, w => Assert.False(w.TouchesGround));
        Assert.True(scene.Checker._timer < before);
        Assert.Equal((false, scene.Spots[0]), (scene.Checker.flag, scene.Checker._AreaParked));
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 0, 600));
        Assert.Same(scene.Spots[0], Assert.Single(parked.Parkings).Area);
    }

    [Fact]
    public void Pause_WhenTheGameIsPaused_FreezesTheCountdownAndKeepsAParkedSpot()
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        var scene = new ParkingScene(game, Vector3.Zero, [Vector3.Zero]);
        var spot = scene.Spots[0];
        var root = spot.Transform.Parent!.SceneObject;
        game.Runner.StepSeconds(2f);

        game.World.Clock.Speed = 0f;
        var left = scene.Checker._timer;
        game.Step(600);
        // Exact equality is meant: at speed 0 no game time passes, however many steps run.
        Assert.Equal(left, scene.Checker._timer);
        Assert.Empty(parked.Parkings);

        game.World.Clock.Speed = 1f;
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 0, 600));
        game.World.Clock.Speed = 0f;
        game.Step(600);
        // The removal delay runs on game time too, so 600 paused steps leave the spot standing and
        // 1.1 s of play removes it.
        Assert.True(root.IsAlive());

        game.World.Clock.Speed = 1f;
        game.Runner.StepSeconds(1.1f);
        Assert.False(root.IsAlive());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Arming_WhenTheWheelsStraddleTwoSpots_TakesTheSpotUnderTheLastWheel(int rightSpot)
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        // The two 3 m wide spots meet at X = 0, under the middle of the van. Swapping which index
        // lies on the right shows that the wheel order decides, and not the order in which the
        // spots were made.
        var sides = rightSpot == 0 ? new[] { 1.5f, -1.5f } : [-1.5f, 1.5f];
        var scene = new ParkingScene(game, Vector3.Zero, [.. sides.Select(x => new Vector3(x, 0f, 0f))]);

        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 0, 600));

        // The last wheel in order is the rear right one.
        Assert.Same(scene.Spots[rightSpot], Assert.Single(parked.Parkings).Area);
        Assert.False(scene.Spots[1 - rightSpot].AreaParked);
    }

    [Fact]
    public void Completion_WhenTheSpotIsAlreadyParked_ReportsItAgainWithoutTheLogLine()
    {
        using var game = new GameWorld();
        using var parked = new ParkedLog();
        var scene = new ParkingScene(game, Vector3.Zero, [Vector3.Zero]);
        var spot = scene.Spots[0];
        // Shortened so that a second countdown fits into the second before the spot is removed; at
        // its usual length the spot would be gone first.
        spot.parkingTime = 0.3f;
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 0, 600));

        // Off the spot and back before its one-second removal.
        scene.MoveVan(new Vector3(6f, 0f, 0f));
        game.Step(5);
        scene.MoveVan(Vector3.Zero);
        Assert.True(game.Runner.StepUntil(() => parked.Parkings.Count > 1, 60));

        // The second event finds AreaParked already set by the first, hence false and then true,
        // while the log line is written for the first alone.
        Assert.Equal([false, true], parked.Parkings.Select(p => p.AlreadyParked));
        Assert.All(parked.Parkings, p => Assert.Same(spot, p.Area));
        Assert.Single(game.LogLines.Lines, l => l.Message == ParkedLine);
    }
}
