/*
 * Checks that a knock against a wall throws sparks and shakes the main camera only above a
 * threshold speed, and more so the harder it is. Knock builds the scene, sends the van body at the
 * wall, steps 180 frames and gathers the peaks into a Result for the tests to compare. The mapping
 * from speed to strength is tested on its own through StrengthOf, with no collision.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles.Effects;

namespace CashRoute.Game.Tests.Vehicles.Effects;

public sealed class KnockSparksTests
{
    [Fact]
    public void Knock_UnderTheThreshold_ThrowsNoSparksAndLeavesTheCameraStill()
    {
        using var game = new GameWorld();
        var knock = Knock(game, speed: 4f, threshold: 5f);

        Assert.Equal(0, knock.MostSparks);
        Assert.Equal(0f, knock.FurthestShake);
        // The shake component itself must be missing, which shows that a knock under the threshold
        // never reaches the camera.
        Assert.Null(knock.Camera.GetComponent<CameraShake>());
    }

    [Fact]
    public void Knock_PastTheThreshold_SparksAtTheContactAndShakesMoreTheHarderItIs()
    {
        using var soft = new GameWorld();
        var gentle = Knock(soft, speed: 8f, threshold: 5f);
        using var hard = new GameWorld();
        var heavy = Knock(hard, speed: 18f, threshold: 5f);

        // InRange includes both ends, so the "- 1" makes this strict: the gentle knock throws at
        // least one spark and fewer than the heavy one.
        Assert.InRange(gentle.MostSparks, 1, heavy.MostSparks - 1);
        Assert.InRange(gentle.FurthestShake, 0.01f, heavy.FurthestShake * 0.8f);

        // Sparks start at the wall's face (z = -5.5), flying back off it.
        Assert.InRange(gentle.FirstSparks.Average(p => p.Z), -5.8f, -5.2f);

        // Once the shake has run out the camera stands where it was.
        Assert.Equal(gentle.Rest, gentle.Camera.Transform.Position);
        Assert.Equal(heavy.Rest, heavy.Camera.Transform.Position);
    }

    /// <summary>
    /// The cases fit (speed - 5) / (20 - 5) held between 0 and 1: 12.5 gives 7.5 / 15 = 0.5, 4
    /// would fall below zero and gives 0, and 40 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(4f, 0f)]
    [InlineData(12.5f, 0.5f)]
    [InlineData(20f, 1f)]
    [InlineData(40f, 1f)]
    public void Strength_OfAKnock_GrowsFromTheThresholdToFullSpeed(float speed, float strength)
    {
        using var game = new GameWorld();
        var sparks = game.Object("Van").AddComponent<KnockSparks>();
        sparks.Threshold = 5f;
        sparks.FullSpeed = 20f;

        Assert.Equal(strength, sparks.StrengthOf(speed), 0.001f);
    }

    /// <summary>A weightless van body slid square into a wall in front of a still main camera.</summary>
    private static Result Knock(GameWorld game, float speed, float threshold)
    {
        // These are filled inside the scene callback and used straight after OpenScene, so the
        // callback has to run before that call returns.
        PhysicsBody body = null!;
        KnockSparks sparks = null!;
        SceneObject camera = null!;
        game.OpenScene("knock", s =>
        {
            body = KnockRig.VanBeforeWall(s.World);
            var van = body.SceneObject;
            sparks = van.AddComponent<KnockSparks>();
            sparks.Threshold = threshold;
            camera = new SceneObject(s.World, "Camera") { Tag = Camera.PrimaryTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 4f, 10f);
        });
        var rest = camera.Transform.Position;
        body.Velocity = new Vector3(0f, 0f, -speed);
        var most = 0;
        var furthest = 0f;
        Vector3[] first = [];
        // The run has to outlast both the impact and the shake, because the callers compare the
        // camera's final position with its rest.
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            // Taken once, in the first frame that has sparks, while they are still close to the
            // contact; later positions would have drifted away from the wall.
            if (first.Length == 0 && sparks.Sparks.Count > 0)
            {
                first = [.. sparks.Sparks.Particles.ToArray().Select(p => p.Position)];
            }

            most = Math.Max(most, sparks.Sparks.Count);
            furthest = MathF.Max(furthest, Vector3.Distance(camera.Transform.Position, rest));
        }

        return new Result(camera, rest, most, furthest, first);
    }

    /// <summary>
    /// Camera is the live object and shows where it ended up, while Rest is the position copied
    /// before the first step.
    /// </summary>
    private sealed record Result(SceneObject Camera, Vector3 Rest, int MostSparks, float FurthestShake, Vector3[] FirstSparks);
}
