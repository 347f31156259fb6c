/*
 * Checks that a van's tyres raise dust while they slide and not while they stand or roll. Van
 * builds a real van on flat ground and lets it settle; each test then sets the body or the
 * controls in motion and steps the world. The slip is also measured from the wheel contacts, so
 * the dust is compared with what the tyres really did.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles.Effects;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Vehicles.Effects;

public sealed class SkidDustTests
{
    /// <summary>
    /// The ways the van is set moving: the first two must stay free of dust, the last two must
    /// raise it.
    /// </summary>
    public enum Motion
    {
        Standing,
        DrivingGently,
        ShovedSideways,
        LockedAtSpeed,
    }

    [Theory]
    [InlineData(Motion.Standing, false)]
    [InlineData(Motion.DrivingGently, false)]
    [InlineData(Motion.ShovedSideways, true)]
    [InlineData(Motion.LockedAtSpeed, true)]
    public void Dust_ComesOnlyWhileTheRearTyresSlide(Motion motion, bool dusty)
    {
        using var game = new GameWorld();
        var (van, dust) = Van(game);
        var dusted = 0;
        var slidFastest = 0f;
        switch (motion)
        {
            case Motion.DrivingGently:
                van.Drive.StartEngine();
                van.Drive.ScriptedInput = new DriveInput(0.35f, 0f, 0.2f, false);
                break;
            case Motion.ShovedSideways:
                van.Body.Velocity = van.Transform.Right * 7f;
                break;
            case Motion.LockedAtSpeed:
                // The engine is off, so the brakes hold the wheels while the body is thrown forward.
                van.Body.Velocity = van.Transform.Forward * 12f;
                break;
        }

        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            // Keeps the highest particle count over the run, so dust that has cleared by the last
            // frame still counts.
            dusted = Math.Max(dusted, dust.Dust.Sum(d => d.Count));
            // Skips the front pair, as only the rear tyres matter here; a wheel without ground
            // contact adds no slip for that frame.
            foreach (var wheel in van.Drive.Wheels.Skip(2))
            {
                if (wheel.TryGetContact(out var hit))
                {
                    slidFastest = MathF.Max(slidFastest, SkidDust.SlipOf(hit));
                }
            }
        }

        Assert.Equal(2, dust.Dust.Count);
        Assert.Equal(dusty, dusted > 0);
        // The measured slip must fall on the same side of the threshold as the dust, so a case
        // cannot pass with dust that has another cause.
        Assert.Equal(dusty, slidFastest > dust.SlipThreshold);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Dust_WhenTheSlideEnds_StopsEmittingAndClears()
    {
        using var game = new GameWorld();
        var (van, dust) = Van(game);
        van.Body.Velocity = van.Transform.Right * 7f;
        // Waits for dust to start, for at most 60 frames, so the check below follows a slide that
        // has begun.
        game.Runner.StepUntil(() => dust.Dust.Any(d => d.IsPlaying), maxFrames: 60);

        // Long enough for the sideways slide to die out and for the particles already in the air
        // to expire.
        game.Runner.StepSeconds(4f);

        Assert.All(dust.Dust, d => Assert.False(d.IsPlaying));
        Assert.All(dust.Dust, d => Assert.Equal(0, d.Count));
    }

    private static (BuiltVehicle Van, SkidDust Dust) Van(GameWorld game)
    {
        BuiltVehicle van = null!;
        game.OpenScene("skid", s =>
        {
            var ground = new SceneObject(s.World, "Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            // One unit thick and centred at -0.5, so its top lies at y = 0, where the van is
            // built.
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            van = VehicleCatalogue.ArmouredVan.Build(s.World, Vector3.Zero);
            van.Root.AddComponent<SkidDust>();
        });

        // Let the van settle on its springs first.
        game.Runner.StepSeconds(1f);
        return (van, van.Root.GetComponent<SkidDust>()!);
    }
}
