/*
 * Checks a scene load from request to finish: the order of teardown, build and notification, the
 * reset of render settings, garbage collection around loads, and unknown scenes or failing
 * builders. Scenes are registered as builder callbacks and numbered from 0 in that order.
 * OpenSceneNow loads before it returns, whereas Scenes.Open leaves a request that the next step
 * serves at the end of its frame. Most tests read the outcome from w.Calls or the log; the
 * collection tests use a HeadlessRunner and compare the runtime's collection counts.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void LoadScene_WithSurvivingObject_TearsDownTheRestBuildsThenNotifies()
    {
        using var w = new TestWorld();
        SceneObject? keeper = null;
        w.World.Scenes.Register("first", _ =>
        {
            keeper = w.Object("Keeper");
            w.Record(keeper);
            w.Record(w.Object("Old"));
        });
        w.World.Scenes.Register("second", _ => w.Record(w.Object("New")));
        w.World.Scenes.Opened += s => w.Calls.Add($"loaded {s.Name}");
        w.World.OpenSceneNow(0);
        // Marked after the scene is open and before the next load, so the teardown below takes Old
        // and passes over Keeper.
        w.World.KeepAcrossScenes(keeper!);
        w.Step();
        w.Calls.Clear();

        w.World.Scenes.Open("second");
        // Stands first in the expected list, which shows that Open ran no hook by itself.
        w.Calls.Add("asked");
        w.Step();
        w.Calls.Add("next frame");
        w.Step();

        // The old scene finishes its whole frame, GUI included, before Old goes. New is created
        // and enabled before the notification, but has its first frame only in the following step.
        // Keeper gets no creation or teardown hook at all.
        Assert.Equal(
            [
                "asked",
                "Keeper.OnFrame", "Old.OnFrame", "Keeper.OnLateFrame", "Old.OnLateFrame", "Keeper.OnImmediateGui", "Old.OnImmediateGui",
                "Old.OnDisabled", "Old.OnDestroyed", "New.OnCreated", "New.OnEnabled", "loaded second",
                "next frame",
                "New.OnFirstFrame", "Keeper.OnFrame", "New.OnFrame", "Keeper.OnLateFrame", "New.OnLateFrame", "Keeper.OnImmediateGui", "New.OnImmediateGui",
            ],
            w.Calls);
        Assert.True(keeper.IsAlive());
        Assert.Equal("second", w.World.Scenes.Current.Name);
        Assert.Equal(1, w.World.Scenes.Current.Index);
    }

    [Fact]
    public void LoadScene_AfterASceneWithFog_BuildsTheNextFromTheDefaultRenderSettings()
    {
        using var w = new TestWorld();
        var settings = Atmosphere.Of(w.World);
        // Read before any scene is opened, so these are the values a fresh world starts with.
        var defaults = (settings.HasFog, settings.FogColor, settings.AmbientLight);
        (bool Fog, Color FogColor, Color AmbientLight)? seenByTheNext = null;
        w.World.Scenes.Register("foggy", _ =>
        {
            settings.HasFog = true;
            settings.FogColor = new Color(0.9f, 0.9f, 0.95f);
            settings.AmbientLight = Color.White;
        });
        // Reads the settings from inside the builder, so the reset must be done before the builder
        // runs and not merely by the end of the load.
        w.World.Scenes.Register("plain", _ => seenByTheNext = (settings.HasFog, settings.FogColor, settings.AmbientLight));
        w.World.OpenSceneNow(0);

        w.World.Scenes.Open("plain");
        w.Step();

        Assert.Equal(defaults, seenByTheNext);
    }

    // A world built on a worker at start-up must not leave the load's full collection to its first frame.
    [Fact]
    public void LoadSceneNow_WhenCollectingAfterLoads_CollectsBeforeItReturns()
    {
        using var runner = new HeadlessRunner(options: new WorldOptions { Log = new Log(), CollectAfterLoads = true });
        var index = runner.World.Scenes.Register("only", scene => _ = new SceneObject(runner.World, "Thing"));
        // Counts collections of the oldest generation, which are the full ones; smaller
        // collections do not move this number.
        var before = GC.CollectionCount(GC.MaxGeneration);

        runner.World.OpenSceneNow(index);

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }

    // After that early collection, first runs that leave a lot behind (bakes, generated meshes) are still
    // collected in the first frame, or play would start on a heap holding all of it.
    [Fact]
    public void FirstFrame_AfterALoadCollectedEarly_CollectsAgainWhenFirstRunsLeftMuchBehind()
    {
        using var runner = new HeadlessRunner(options: new WorldOptions { Log = new Log(), CollectAfterLoads = true });
        var index = runner.World.Scenes.Register("baking", _ => new SceneObject(runner.World, "Baker").AddComponent<GarbageOnFirstFrame>());
        runner.World.OpenSceneNow(index);
        // Taken after the load, so the collection made by OpenSceneNow is not counted and the
        // increase must come from the first frame.
        var before = GC.CollectionCount(GC.MaxGeneration);

        runner.Step();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void LoadScene_WhenIndexUnknown_LogsAndKeepsTheScene(int index)
    {
        using var w = new TestWorld();
        w.OpenScene(_ => w.Object("Stays"));

        // Asks once by index, 7 past the end or -1 below the start, and once by a name nobody
        // registered. Each refused request writes its own line, which makes the two counted below.
        w.World.Scenes.Open(index);
        w.World.Scenes.Open("nowhere");
        w.Step();

        Assert.NotNull(w.World.FindObject("Stays"));
        Assert.Equal(2, w.LogLines.Messages.Count(m => m.Contains("load ignored", StringComparison.Ordinal)));
    }

    [Fact]
    public void Builder_WhenItThrows_IsLoggedAndWhatItBuiltStillRuns()
    {
        using var w = new TestWorld();

        w.OpenScene(_ =>
        {
            w.Record(w.Object("Half"));
            throw new InvalidOperationException("bad wiring");
        });

        // The exception ends the builder but not the load: objects made before the throw are still
        // created and enabled.
        Assert.Equal(["Half.OnCreated", "Half.OnEnabled"], w.Calls);
        Assert.Contains(w.LogLines.Messages, m => m.Contains("bad wiring", StringComparison.Ordinal));
    }

    private sealed class GarbageOnFirstFrame : Component
    {
        protected internal override void OnFirstFrame()
        {
            // Small pieces: large ones would bring on a full collection by themselves.
            const int Piece = 1024;
            // The division rounds down by less than one piece, and the 1000 extra pieces add about
            // a megabyte, so the total always passes the world's threshold.
            for (var i = 0; i < (World.FirstRunsGarbageWorthCollecting / Piece) + 1000; i++)
            {
                // Gives the array a use, so the allocation is not dropped as dead code.
                GC.KeepAlive(new byte[Piece]);
            }
        }
    }
}
