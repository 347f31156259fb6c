using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class LoaderTests
{
    [Fact]
    public void Scene_WithBothLoaders_EndsWithOneStoreThenOneAudioManager()
    {
        using var game = new GameWorld();

        game.LoadScene("start", s =>
        {
            new SceneObject(s.World, "Loader").AddComponent<Loader>();
            new SceneObject(s.World, "ZLoader").AddComponent<ZLoader>();
        });

        Assert.Single(game.World.FindAll<GameManager>());
        Assert.Single(game.World.FindAll<ZAudioManager>());
        Assert.Equal(
            ["(singleton) Z.GameManager", "(singleton) Z.ZAudioManager"],
            game.World.Scenes.PersistentScene.Roots.Select(r => r.Name));
    }

    [Theory]
    [InlineData(typeof(Loader))]
    [InlineData(typeof(ZLoader))]
    public void Loader_AfterTheApplicationQuit_MakesNothing(Type loader)
    {
        using var game = new GameWorld();
        game.Object("Loader").AddComponent(loader);
        game.Runner.Dispose();

        using var later = new HeadlessRunner();
        new SceneObject(later.World, "Loader").AddComponent(loader);

        Assert.Empty(later.World.Scenes.PersistentScene.Roots);
    }
}
