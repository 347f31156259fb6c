/*
 * Checks how a health component drives its bar, its percentage text and the watcher that ends play
 * when health runs out. Each test opens a game world, builds a HealthRig in it, changes health
 * through the component and then reads the bar, the label, the fail dialog and the clock speed.
 * The rig wires bar, label and watcher to the same Health, so one change has to reach them all.
 * Nothing steps the world between a change and its checks, so the effects must have landed by the
 * time the call returns.
 */
using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Tests.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class HealthTests
{
    /// <summary>
    /// Health itself is not held to the range 0 to total, but the bar is: 1 - 5 leaves health at -4
    /// with fill 0, and 100 + 10 leaves 110 with fill 1.
    /// </summary>
    [Theory]
    [InlineData(1f, -5f, ".", 0f, "0 %")]
    [InlineData(100f, 10f, ".", 1f, "100 %")]
    [InlineData(100f, -25f, ".", 0.75f, "75 %")]
    [InlineData(100f, -33.5f, ",", 0.665f, "66,5 %")]
    [InlineData(100f, -33.5f, ".", 0.665f, "66.5 %")]
    public void Bar_WhenHealthChanges_FillsByTheShareLeftAndWritesItAsAPercent(float total, float change, string separator, float fill, string text)
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separator can be changed only on a clone. The
        // label must follow this culture: 0.665 reads "66,5 %" or "66.5 %".
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        device.NumberFormat.NumberDecimalSeparator = separator;
        CultureInfo.CurrentCulture = device;
        try
        {
            using var game = new GameWorld();
            var rig = new HealthRig(game, total);

            // DecreaseHealth takes the size of the loss as a positive number, so a negative change
            // is negated before the call.
            if (change < 0f)
            {
                rig.Health.DecreaseHealth(-change);
            }
            else
            {
                rig.Health.increaseHealth(change);
            }

            Assert.Equal(total + change, rig.Health.getHealth());
            Assert.Equal(fill, rig.Bar.FillFraction, 5);
            Assert.Equal(text, rig.Percent.Text);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failed assertion;
            // otherwise later tests on that thread would format numbers with this separator.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Bar_WhenItFirstRuns_WritesTheSceneFillAndLeavesTheBar()
    {
        using var game = new GameWorld();
        var rig = new HealthRig(game, 100f, sceneFill: 0.4f);

        // Health is full at 100, yet the bar keeps the scene's 0.4: the first run copies the fill
        // into the label and does not work the fill out from health.
        Assert.Equal(0.4f, rig.Bar.FillFraction);
        Assert.Equal((0.4f * 100f).ToString("G7", CultureInfo.CurrentCulture) + " %", rig.Percent.Text);
        Assert.Equal(100f, rig.Health.getHealth());
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.5f, false)]
    [InlineData(120f, true)]
    public void Watcher_WhenHealthDrops_FailsAtZeroOrLessWhileTheBarFollows(float loss, bool failed)
    {
        using var game = new GameWorld();
        var rig = new HealthRig(game, 100f);

        rig.Health.DecreaseHealth(loss);

        Assert.Equal(failed, rig.Scene.Fail.IsActiveSelf);
        // Failing stops the game clock. A loss of 99.5 leaves 0.5 health, so play goes on at speed
        // 1 with the bar at 0.005.
        Assert.Equal(failed ? 0f : 1f, game.World.Clock.Speed);
        Assert.Equal(Math.Max(0f, (100f - loss) / 100f), rig.Bar.FillFraction);
    }

    [Fact]
    public void WatcherRestore_AfterAFailure_RestoresFullHealthOnceAndResumesPlayLeavingTheDialog()
    {
        using var game = new GameWorld();
        var rig = new HealthRig(game, 100f);
        // The 25 losses of default size must use up the full 100 between them, or the check that
        // the dialog is open fails before the restore is tried.
        for (var i = 0; i < 25; i++)
        {
            rig.Health.DecreaseHealth();
        }

        Assert.True(rig.Scene.Fail.IsActiveSelf);
        var changes = 0;
        // Subscribed after the losses, so the count covers the restore alone.
        rig.Health.HealthChangeEvent += () => changes++;

        rig.Watcher.ResetHealth();

        Assert.Equal(1, changes);
        Assert.Equal(100f, rig.Health.getHealth());
        Assert.Equal(1f, game.World.Clock.Speed);
        Assert.True(rig.Scene.Timer.timeEnabled);
        // The restore gives back health, clock and timer but does not close the fail dialog.
        Assert.True(rig.Scene.Fail.IsActiveSelf);
        Assert.Equal("100 %", rig.Percent.Text);
    }

    /// <summary>The play scene with the player's health, its bar and percentage, and the watcher.</summary>
    private sealed class HealthRig
    {
        public HealthRig(GameWorld game, float total, float sceneFill = 1f)
        {
            // The callback fills the properties below while PlayScene is being built. The tests
            // use them as soon as the constructor returns, and null! merely quiets the compiler.
            Scene = new PlayScene(game, timer: t =>
            {
                var world = t.World;
                Health = new SceneObject(world, "Player van").AddComponent<Health>();
                Health._healthPoint = total;
                var hud = new SceneObject(world, "Health bar");
                Bar = hud.AddComponent<Picture>();
                // Set before the bar script is added, so the script finds the scene's fill when it
                // first runs.
                Bar.FillFraction = sceneFill;
                Percent = new SceneObject(world, "Percent", hud.Transform).AddComponent<WorldLabel>();
                var bar = hud.AddComponent<ScaleBarByHealth>();
                bar._bar = Bar;
                bar._health = Health;
                bar._text = Percent;
                Watcher = new SceneObject(world, "Health watcher").AddComponent<HealthManager>();
                Watcher._PlayerHealth = Health;
                Watcher._GamePlayManager = t._gamePlayManager;
            });
        }

        public PlayScene Scene { get; }

        public Health Health { get; private set; } = null!;

        public Picture Bar { get; private set; } = null!;

        public WorldLabel Percent { get; private set; } = null!;

        public HealthManager Watcher { get; private set; } = null!;
    }
}
