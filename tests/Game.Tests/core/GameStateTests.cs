/*
 * Checks that the game's static members (score, chosen vehicle, level key, singletons and events)
 * are a view of the current world's state and not shared by the whole process. Making or stepping
 * a world makes it current on its thread, and the statics then read and write that world. Most
 * tests build one or two Side objects, call Play to raise the notifications and write the values,
 * and then AssertSeesOnlyItsOwn to find nothing from the other side. The rest go through
 * GameState.Of or read the statics with no world running.
 */
using CashRoute.Engine;
using CashRoute.Game.Core;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Tests.Vehicles;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class GameStateTests
{
    [Fact]
    public void TwoWorldsOnTwoThreads_PlayingAtOnce_EachSeeOnlyTheirOwnState()
    {
        var stores = new GameManager[2];
        var audio = new ZAudioManager[2];

        Threads.RunSideBySide(2, (i, barrier) =>
        {
            using var side = new Side(i == 0 ? "A" : "B");
            barrier.SignalAndWait(); // both worlds alive with their singletons published
            // The sides play for 3 and 4 points, so a shared score would end at 7 and a shared
            // vehicle choice would be wrong for one of them.
            side.Play(points: 3 + i);
            barrier.SignalAndWait(); // both have played before either looks
            // Run on the side's own thread, since the statics it reads answer for the world
            // current on that thread.
            side.AssertSeesOnlyItsOwn(points: 3 + i);
            (stores[i], audio[i]) = (side.Store, side.Audio);
            barrier.SignalAndWait(); // neither world ends before both have looked
        });

        Assert.NotSame(stores[0], stores[1]);
        Assert.NotSame(audio[0], audio[1]);
    }

    [Fact]
    public void TwoWorldsOnOneThread_SwitchedByStepping_StateFollowsTheWorldSteppedLast()
    {
        using var a = new Side("A");
        using var b = new Side("B");
        // World b was made last and is therefore current, so these writes land in b without a
        // step.
        b.Play(points: 4);

        a.Game.Step();
        // Still 0 although b has scored 4: stepping a has switched the statics over to a's state.
        Assert.Equal(0, CheckPointCounter.score);
        Assert.Same(a.Store, GameManager.Instance);
        a.Play(points: 3);
        a.AssertSeesOnlyItsOwn(points: 3);

        b.Game.Step();
        b.AssertSeesOnlyItsOwn(points: 4);
    }

    [Fact]
    public void Notifications_RaisedByAComponentOfAWorldNotCurrent_ReachOnlyThatWorld()
    {
        using var a = new Side("A");
        using var b = new Side("B");

        // World b is current here, yet the events must go to the world that owns the component
        // raising them.
        a.Level.levelCompleted();
        a.Manager.VehicleParked(null, a.Area);

        Assert.Equal(["level:A level"], a.Log.Lines);
        Assert.Single(a.Parked.Parkings);
        Assert.Empty(b.Log.Lines);
        Assert.Empty(b.Parked.Parkings);
    }

    [Fact]
    public void NewWorld_AfterOneWasDisposed_StartsFromFreshStateAndTheOldSubscribersHearNothing()
    {
        var heardByOld = new List<string>();
        var old = new Side("Old");
        // Subscribed through the static event while the old world is current, so the handler
        // belongs to that world and should go with it.
        Level.levelCompletedEvent += level => heardByOld.Add(level.Name);
        old.Play(points: 5);
        GameConstants.keyForLevel = "old key";
        old.Dispose();

        using var fresh = new Side("New");

        Assert.NotSame(old.Store, fresh.Store);
        Assert.NotSame(old.Audio, fresh.Audio);
        // The old world left 5, 5 and "old key" behind; these are the starting values that a new
        // world gets instead.
        Assert.Equal((0, 1, "fz_game_level"), (CheckPointCounter.score, GameConstants.SelectedVehicle, GameConstants.keyForLevel));
        fresh.Play(points: 2);
        fresh.AssertSeesOnlyItsOwn(points: 2);
        // The fresh side has completed its own level by now, so a handler carried over would have
        // added "New level".
        Assert.Equal(["Old level"], heardByOld);
    }

    [Fact]
    public void Statics_WithNoWorldRunning_ReadStartingValuesRefuseWritesAndIgnoreUnsubscribing()
    {
        // A thread of its own has no current world, whatever the test thread has run before.
        Threads.Run(1, _ =>
        {
            Assert.Null(World.Current);
            Assert.Null(GameState.Current);
            Assert.Equal(("fz_game_level", 1, 0), (GameConstants.keyForLevel, GameConstants.SelectedVehicle, CheckPointCounter.score));
            Assert.False(GameManager.HasInstance);
            Assert.True(ZAudioManager.IsDestroyed);

            Assert.Throws<InvalidOperationException>(() => GameManager.Instance);
            // The read half of the increment gives 0, as asserted above; it is the write that
            // throws.
            Assert.Throws<InvalidOperationException>(() => CheckPointCounter.score++);
            Assert.Throws<InvalidOperationException>(() => GameConstants.keyForLevel = "elsewhere");
            Assert.Throws<InvalidOperationException>(() => Level.levelCompletedEvent += Ignore);
            Assert.Throws<InvalidOperationException>(() => LevelObject.Objective_Complete += Ignore);
            Assert.Throws<InvalidOperationException>(() => ParkingManager.VehicleParkedCompleted += (_, _) => { });

            // Removing a handler with no world is let through, so late clean-up code does not
            // throw.
            Level.levelCompletedEvent -= Ignore;
            LevelObject.Objective_triggered -= Ignore;
        });
    }

    [Fact]
    public void Of_AWorldNotCurrent_IsThatWorldsStateAndTheStaticsReadTheCurrentOne()
    {
        using var a = new GameWorld();
        using var b = new GameWorld();

        // World b is current, having been made last, so a's score can be reached only through Of
        // until a is stepped.
        GameState.Of(a.World).CheckPointScore = 9;

        Assert.Same(GameState.Of(b.World), GameState.Current);
        Assert.NotSame(GameState.Of(a.World), GameState.Current);
        Assert.Equal(0, CheckPointCounter.score);
        a.Step();
        Assert.Equal(9, CheckPointCounter.score);
    }

    /// <summary>
    /// A named method, so that the same handler can be both added and removed.
    /// </summary>
    private static void Ignore(SceneObject obj)
    {
    }

    /// <summary>One world with both singletons, a level with an objective, a parking relay and logs of what each raises.</summary>
    private sealed class Side : IDisposable
    {
        private readonly string _name;

        public Side(string name)
        {
            _name = name;
            // The world comes first: making it sets it as current, and the singletons and logs
            // below are then taken from it.
            Game = new GameWorld();
            Store = GameManager.Instance!;
            Audio = ZAudioManager.Instance!;
            Log = new ObjectiveLog();
            Parked = new ParkedLog();
            var level = Game.Object(name + " level");
            Level = level.AddComponent<Level>();
            Objective = Game.Object(name + " objective", level).AddComponent<LevelObject>();
            Manager = Game.Object(name + " parking").AddComponent<ParkingManager>();
            Area = Game.Object(name + " spot").AddComponent<ParkingArea>();
        }

        public GameWorld Game { get; }

        public GameManager Store { get; }

        public ZAudioManager Audio { get; }

        public ObjectiveLog Log { get; }

        public ParkedLog Parked { get; }

        public Level Level { get; }

        public LevelObject Objective { get; }

        public ParkingManager Manager { get; }

        public ParkingArea Area { get; }

        /// <summary>Raises every notification once and writes the shared values, through the statics.</summary>
        public void Play(int points)
        {
            // The order of these calls is the order of the lines that AssertSeesOnlyItsOwn
            // expects: triggered, complete, level.
            Objective.TriggerEnter(Objective.SceneObject);
            Objective.ObjectiveCompleted();
            Level.levelCompleted();
            Manager.VehicleParked(null, Area);
            for (var i = 0; i < points; i++)
            {
                CheckPointCounter.score++;
            }

            // Set outright, while the score is added to. The two agree only after a single Play in
            // a world, which AssertSeesOnlyItsOwn relies on.
            GameConstants.SelectedVehicle = points;
        }

        public void AssertSeesOnlyItsOwn(int points)
        {
            // The side's world must be current when this is called, because the statics below
            // answer for the current one.
            Assert.Same(Game.World, World.Current);
            Assert.Equal([$"triggered:{_name} objective", $"complete:{_name} objective", $"level:{_name} level"], Log.Lines);
            Assert.Same(Area, Assert.Single(Parked.Parkings).Area);
            Assert.Equal((points, points), (CheckPointCounter.score, GameConstants.SelectedVehicle));
            Assert.Same(Store, GameManager.Instance);
            Assert.Same(Audio, ZAudioManager.Instance);
            Assert.Same(Game.World, Store.World);
            Assert.Same(Game.World, Audio.World);
        }

        public void Dispose()
        {
            // The logs go before the world they listen to.
            Parked.Dispose();
            Log.Dispose();
            Game.Dispose();
        }
    }
}
