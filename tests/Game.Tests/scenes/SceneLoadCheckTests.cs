/*
 * Opens the registered scenes one by one, each in a new GameWorld, and gathers their logged errors
 * into one list, so a single failure names the faults of all of them.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Scenes;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes;

public sealed class SceneLoadCheckTests
{
    private const int Frames = 30;

    [Fact]
    public void EveryRegisteredScene_LoadedHeadlessAndRunForThirtyFrames_LogsNoErrors()
    {
        var names = new List<string>();
        var faults = new List<string>();
        for (var index = 0; ; index++)
        {
            using var game = new GameWorld();
            GameScenes.Register(game.World.Scenes);
            // The count is known only once a world has its scenes registered, so the loop ends on
            // an extra world that opens nothing: with 3 scenes, index 3 breaks.
            if (index >= game.World.Scenes.Count)
            {
                break;
            }

            var name = game.World.Scenes.NameOf(index);
            names.Add(name);
            game.World.OpenSceneNow(index);
            game.Step(Frames);
            faults.AddRange(game.LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => $"{name}: {l.Message}"));
            Assert.Contains(game.LogLines.Messages, m => m == $"Scene '{name}' loaded.");
        }

        // Without a known name to look for, an empty register would pass with nothing loaded.
        Assert.Contains("sandbox", names);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
