/*
 * Checks the life of a Singleton, mostly through GameManager: made on first request, found if a
 * scene already holds one, and gone for the rest of that world once any copy is destroyed or the
 * application quits. A later world starts again with its own. The tests share no state, since
 * xUnit makes a new instance of this class, and so a new world, for each of them.
 */
using CashRoute.Engine;
using CashRoute.Game.Core;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Instance_WhenNoneExists_MakesOnePersistentNamedObjectAndKeepsAnsweringIt()
    {
        var store = GameManager.Instance;

        Assert.NotNull(store);
        Assert.Equal("(singleton) Z.GameManager", store.SceneObject.Name);
        Assert.Same(_game.World.Scenes.PersistentScene, store.SceneObject.Scene);
        Assert.Same(store, GameManager.Instance);
        Assert.Single(_game.World.FindAll<GameManager>());
        Assert.True(GameManager.HasInstance);
    }

    [Fact]
    public void Instance_WhenOneIsInTheScene_AnswersItAsFoundAndNoneOnceItsSceneUnloads()
    {
        _game.OpenScene("with store", s => new SceneObject(s.World, "Store").AddComponent<GameManager>());
        var found = GameManager.Instance;

        Assert.Equal("Store", found!.SceneObject.Name);
        Assert.NotSame(_game.World.Scenes.PersistentScene, found.SceneObject.Scene);

        _game.OpenScene("empty", s => new SceneObject(s.World, "Ground"));

        Assert.Null(GameManager.Instance);
        // Create is held to the same rule as Instance: the scene's copy went with its scene, and
        // no replacement is made.
        Assert.Null(GameManager.Create());
        Assert.Empty(_game.World.FindAll<GameManager>());
    }

    [Fact]
    public void Destroying_AnyCopy_EndsTheSingletonForTheRun()
    {
        var published = GameManager.Instance!;
        var copy = _game.Object("Copy").AddComponent<GameManager>();

        // Only the spare copy is destroyed. The published store stays alive, yet Instance stops
        // answering it.
        _game.World.Destroy(copy);
        _game.Step();

        Assert.True(published.IsAlive());
        Assert.Null(GameManager.Instance);
        Assert.True(GameManager.IsDestroyed);
        Assert.False(GameManager.HasInstance);
    }

    [Fact]
    public void Destroying_ThePublishedOne_AnswersNoneAtOnceAndMakesNoReplacement()
    {
        var published = GameManager.Instance!;

        _game.World.Destroy(published.SceneObject);

        // Asked before any step, so the answer must change at the Destroy call and not when the
        // object is finally removed.
        Assert.Null(GameManager.Instance);
        _game.Step();
        Assert.Null(GameManager.Instance);
        Assert.Empty(_game.World.FindAll<GameManager>());
    }

    [Fact]
    public void Instance_AfterTheApplicationQuit_IsNoneForTheRestOfThatWorld()
    {
        Assert.NotNull(GameManager.Instance);
        var probe = _game.Object("Probe").AddComponent<QuitProbe>();

        _game.Runner.Dispose();

        // The first null comes from Instance and the second from Create, both read in OnDestroyed.
        Assert.Equal([null, null], probe.SeenWhileTornDown);
    }

    [Fact]
    public void Instance_InAWorldMadeAfterOneQuit_IsANewOneTheOldQuitDoesNotCarryOver()
    {
        var (store, audio) = (GameManager.Instance, ZAudioManager.Instance);
        _game.Runner.Dispose();

        using var later = new GameWorld();

        // Must be read before Instance is: a new world counts as destroyed until the first request
        // makes its store, and HasInstance is true only after that.
        Assert.True(GameManager.IsDestroyed);
        Assert.False(store.IsAlive());
        Assert.NotSame(store, GameManager.Instance);
        Assert.True(GameManager.HasInstance);
        Assert.NotSame(audio, ZAudioManager.Instance);
        Assert.Same(later.World, GameManager.Instance!.World);
        Assert.Single(later.World.FindAll<GameManager>());
    }

    [Fact]
    public void Init_ReadingItsOwnInstance_FindsItselfWithoutBlockingOrMakingASecond()
    {
        // This first request makes the object and runs Init, which asks for Instance again before
        // the outer call has returned.
        var made = SelfReader.Instance;

        Assert.Same(made, made!.SeenInInit);
        Assert.Single(_game.World.FindAll<SelfReader>());
    }

    /// <summary>Reads the store while the world is torn down, after every quit hook has run.</summary>
    private sealed class QuitProbe : Component
    {
        public List<GameManager?> SeenWhileTornDown { get; } = [];

        protected override void OnDestroyed()
        {
            SeenWhileTornDown.Add(GameManager.Instance);
            SeenWhileTornDown.Add(GameManager.Create());
        }
    }

    private sealed class SelfReader : Singleton<SelfReader>
    {
        public SelfReader? SeenInInit { get; private set; }

        public override void Init()
        {
            // The nested read must answer this object; making another one here would call Init
            // again.
            SeenInInit = Instance;
        }
    }
}
