/*
 * Slides a van through tagged trigger zones and checks what collecting them does to health, coins,
 * the timer, sound and particles. Each test builds a PickupRig with the tags it wants, sets a
 * starting value if it needs one, calls Drive once and then reads the results. The rig lays the
 * pickups along the van's path in the order of the tags, so one drive meets them all. Coins live
 * in the shared GameManager instance and the game's settings, which the audio scene can seed
 * beforehand.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Audio;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Tests.Levels;

public sealed class PowerUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HealthPickup_WhenDrivenThrough_AddsTwentyPastTheTotalAndPlaysItsEffects(bool withParticle)
    {
        using var audio = new AudioScenes();
        var rig = new PickupRig(audio, withParticle, "Health");
        audio.Game.Step();
        // Health starts at 100 and drops to 90, so the pickup's 20 lands on 110. That shows the
        // gain is not capped at the starting total.
        rig.Health.DecreaseHealth(10f);

        rig.Drive();

        Assert.Equal(110f, rig.Health.getHealth());
        Assert.False(rig.Pickups[0].IsAlive());
        Assert.Equal([SynthClips.Health.Name], audio.Sound.Played.Select(p => p.Clip));
        // Without particles both properties are null, and the fallback to false makes the
        // comparison hold. With them, the child has to play along although the collector is given
        // just the parent.
        Assert.Equal(withParticle, rig.Particle?.IsPlaying ?? false);
        Assert.Equal(withParticle, rig.ChildParticle?.IsPlaying ?? false);
    }

    [Fact]
    public void CoinPickups_WhenTwoAreDrivenThrough_AddTwoCoinsSavingEachAndTheLabelFollows()
    {
        using var audio = new AudioScenes(s => s.SetInt("key_coins", 5));
        var rig = new PickupRig(audio, false, "Coin", "Coin");
        var saves = 0;
        // Counts raises of the UI update notification. Two coins must give two, so the pickups are
        // not batched into one update.
        GameManager.Instance!._UiNeedsUpdate += () => saves++;

        rig.Drive();

        Assert.Equal(7, GameManager.Instance.Coins);
        Assert.Equal(7, audio.Game.Settings.GetInt("key_coins"));
        Assert.Equal(2, saves);
        Assert.Equal("7", rig.CoinLabel.Content);
        Assert.All(rig.Pickups, p => Assert.False(p.IsAlive()));
        Assert.Equal([SynthClips.Coin.Name, SynthClips.Coin.Name], audio.Sound.Played.Select(p => p.Clip));
    }

    [Fact]
    public void TimePickup_WhenDrivenThrough_RefillsTheTimerWhichCountsOnFromThere()
    {
        using var audio = new AudioScenes();
        var rig = new PickupRig(audio, false, "Time");
        audio.Game.Step();
        rig.Timer.levelTimeRemaining = 12f;

        rig.Drive();

        // Refilled on the way (not 12 − 2 s) and counted down since.
        Assert.InRange(rig.Timer.levelTimeRemaining, rig.Timer.levelTime - 2f, rig.Timer.levelTime - 0.5f);
        Assert.Equal([SynthClips.TimeBonus.Name], audio.Sound.Played.Select(p => p.Clip));
    }

    [Fact]
    public void Pickup_WithAnyOtherTag_StaysAndDoesNothing()
    {
        using var audio = new AudioScenes();
        // Particles are included here so that there is an effect which could wrongly start.
        var rig = new PickupRig(audio, true, "Traffic");
        var coins = GameManager.Instance!.Coins;

        rig.Drive();

        Assert.True(rig.Pickups[0].IsAlive());
        Assert.Equal(100f, rig.Health.getHealth());
        Assert.Equal(coins, GameManager.Instance.Coins);
        Assert.Empty(audio.Sound.Played);
        Assert.False(rig.Particle!.IsPlaying);
    }

    /// <summary>A weightless van with its health and pickup collector, slid through pickups laid along its path.</summary>
    private sealed class PickupRig
    {
        private readonly GameWorld _game;
        /// <summary>
        /// Assigned inside the scene callback, which also fills the properties below.
        /// </summary>
        private PhysicsBody _van = null!;

        public PickupRig(AudioScenes audio, bool withParticle, params string[] tags)
        {
            _game = audio.Game;
            audio.LoadWithCamera("pickups", s =>
            {
                var world = s.World;
                var clock = new SceneObject(world, "Clock");
                clock.AddComponent<Text>();
                Timer = clock.AddComponent<GameTime>();
                CoinLabel = new SceneObject(world, "Coins").AddComponent<Text>();
                new SceneObject(world, "Coin label").AddComponent<UIUpdater>()._CoinText = CoinLabel;
                var van = new SceneObject(world, "Van");
                _van = van.AddComponent<PhysicsBody>();
                // Without gravity the van keeps to the straight line the pickups lie on, with no
                // ground needed in the scene.
                _van.FallsUnderGravity = false;
                // The collider sits on a child while the body and the collector sit on the van
                // itself, so a pickup has to be noticed through the child's shape.
                new SceneObject(world, "Shell", van.Transform).AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
                Health = van.AddComponent<Health>();
                Health._healthPoint = 100f;
                var collector = van.AddComponent<PowerUp>();
                collector._HealthSound = SynthClips.Health;
                collector._CoinSound = SynthClips.Coin;
                collector._TimeSound = SynthClips.TimeBonus;
                collector._GameTime = Timer;
                collector._PlayerHealth = Health;
                if (withParticle)
                {
                    Particle = new SceneObject(world, "Sparkle", van.Transform).AddComponent<ParticleEffect>();
                    ChildParticle = new SceneObject(world, "Glow", Particle.Transform).AddComponent<ParticleEffect>();
                    collector._healthParticle = Particle;
                }

                // Pickups stand 6 units apart along negative z, at -6, -12 and so on. The index in
                // the name tells apart two pickups that share a tag.
                Pickups = [.. tags.Select((tag, i) =>
                {
                    var pickup = new SceneObject(world, $"{tag} {i}") { Tag = tag };
                    pickup.Transform.Position = new Vector3(0f, 0f, -6f * (i + 1));
                    var zone = pickup.AddComponent<BoxCollider>();
                    zone.IsTrigger = true;
                    return pickup;
                })];
            });
        }

        public GameTime Timer { get; private set; } = null!;

        public Health Health { get; private set; } = null!;

        public Text CoinLabel { get; private set; } = null!;

        public ParticleEffect? Particle { get; private set; }

        public ParticleEffect? ChildParticle { get; private set; }

        public SceneObject[] Pickups { get; private set; } = [];

        /// <summary>
        /// Starts the van at the origin at 6 units a second for one second more than there are
        /// pickups, which carries it one spacing beyond the last. Two pickups give 3 s and 18
        /// units, with the last at 12. Changing the spacing or the speed alone would break this.
        /// </summary>
        public void Drive()
        {
            _van.Velocity = new Vector3(0f, 0f, -6f);
            _van.Transform.Position = Vector3.Zero;
            _game.Runner.StepSeconds(1f + Pickups.Length);
        }
    }
}
