/*
 * Checks that Loader and ZLoader bring the two singletons into the persistent scene, and when they
 * must not. Either one alone makes both the store and the audio manager, both together still leave
 * one of each, and neither brings back singletons that were destroyed in the same world.
 */
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class LoaderTests
{
    [Fact]
    public void Scene_WithBothLoaders_EndsWithOneStoreThenOneAudioManager()
    {
        using var game = new GameWorld();

        game.OpenScene("start", s =>
        {
            new SceneObject(s.World, "Loader").AddComponent<Loader>();
            new SceneObject(s.World, "ZLoader").AddComponent<ZLoader>();
        });

        Assert.Single(game.World.FindAll<GameManager>());
        Assert.Single(game.World.FindAll<ZAudioManager>());
        // The names are compared in order, so the store has to be made before the audio manager.
        Assert.Equal(
            ["(singleton) Z.GameManager", "(singleton) Z.ZAudioManager"],
            game.World.Scenes.PersistentScene.Roots.Select(r => r.Name));
    }

    [Theory]
    [InlineData(typeof(Loader))]
    [InlineData(typeof(ZLoader))]
    public void Loader_OnceBothSingletonsAreFinished_MakesNothing(Type loader)
    {
        using var game = new GameWorld();
        game.World.Destroy(GameManager.Instance!.SceneObject);
        game.World.Destroy(ZAudioManager.Instance!.SceneObject);
        // The step lets the destruction finish before the loader arrives.
        game.Step();

        game.Object("Loader").AddComponent(loader);

        Assert.Empty(game.World.Scenes.PersistentScene.Roots);
        Assert.Null(GameManager.Instance);
        Assert.Null(ZAudioManager.Instance);
    }

    [Theory]
    [InlineData(typeof(Loader))]
    [InlineData(typeof(ZLoader))]
    public void Loader_InAWorldMadeAfterOneQuit_MakesBothAfresh(Type loader)
    {
        // The block disposes of the first world before the second is made, so its quit has already
        // happened when the later loader runs.
        using (var game = new GameWorld())
        {
            game.Object("Loader").AddComponent(loader);
        }

        using var later = new HeadlessRunner();
        new SceneObject(later.World, "Loader").AddComponent(loader);

        Assert.Equal(
            ["(singleton) Z.GameManager", "(singleton) Z.ZAudioManager"],
            later.World.Scenes.PersistentScene.Roots.Select(r => r.Name));
    }
}
