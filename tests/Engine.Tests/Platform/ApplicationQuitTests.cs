/*
 * Checks that quitting runs the quit hooks before components are torn down, and that settings
 * written before and during the quit reach the disk. A headless runner shares a settings store
 * with the test, which outlives the runner so that its state can be inspected before the store
 * itself is closed.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Settings;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Platform;

public sealed class ApplicationQuitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cashroute-quit-").FullName;

    private string DbPath => Path.Combine(_folder, "settings.db");

    [Fact]
    public void Quit_RunsQuitHooksBeforeTeardown_AndCommitsWhatTheyWrote()
    {
        var log = new Log();
        var calls = new List<string>();
        using (var store = SettingsStore.Open(DbPath, log))
        {
            var runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = store });
            var obj = new SceneObject(runner.World, "Saver");
            Recorder.AddTo(obj, "Saver", calls);
            obj.AddComponent<SavesOnQuit>();
            store.SetInt("unsaved_before_quit", 7);

            runner.World.Application.Quit();
            runner.Step(5);
            // Once Quit has been called, stepping must not advance a single frame.
            Assert.Equal(0, runner.World.Clock.FrameCount);

            runner.Dispose();
            Assert.Equal(["Saver.OnCreated", "Saver.OnEnabled", "Saver.OnQuitting", "Saver.OnDisabled", "Saver.OnDestroyed"], calls);
            // Checked while the store is still open, so the commit must come from shutting down
            // the runner and not from disposing the store.
            Assert.False(store.HasPendingChanges);
        }

        // Reading through a newly opened store proves that both values are in the file and not
        // just in memory.
        using var reopened = SettingsStore.Open(DbPath, log);
        Assert.Equal(7, reopened.GetInt("unsaved_before_quit"));
        Assert.Equal("yes", reopened.GetString("written_at_quit"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed class SavesOnQuit : Component
    {
        protected internal override void OnQuitting() => World.Application.Settings.SetString("written_at_quit", "yes");
    }
}
