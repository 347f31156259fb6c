/*
 * Destroys a tagged pickup and checks that a puff of particles bursts where it stood, in the
 * colour of its kind. PickupPuff is attached to the living pickup and the level, and must stay
 * empty until the pickup goes. Once the burst is over, the puff removes its own scene object.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Effects;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Effects;

public sealed class PickupPuffTests
{
    [Theory]
    [InlineData("Coin", 0)]
    [InlineData("Health", 1)]
    [InlineData("Time", 2)]
    public void Puff_WhenThePickupIsCollected_BurstsInItsColourWhereItWas(string kind, int strongest)
    {
        using var game = new GameWorld();
        var level = game.Object("Level");
        var pickup = game.Object($"{kind} pickup", level);
        pickup.Tag = kind;
        pickup.Transform.Position = new Vector3(4f, 1.2f, -2f);
        var puff = PickupPuff.Add(game.World, pickup, level.Transform);
        game.Step(10);
        Assert.Equal(0, puff.Effect.Count);

        game.World.Destroy(pickup);
        game.Step(2);

        Assert.Equal(PickupPuff.Burst, puff.Effect.Count);
        var c = puff.Effect.Particles[0].Color;
        // The array runs red, green, blue, so the index of its largest value can be compared with
        // the number given for the kind.
        float[] rgb = [c.R, c.G, c.B];
        // Gold leans red, health green, time blue.
        Assert.Equal(strongest, Array.IndexOf(rgb, rgb.Max()));
        Assert.All(puff.Effect.Particles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(4f, 1.2f, -2f)) < 1.5f));

        game.Runner.StepSeconds(1.5f);
        Assert.True(puff.SceneObject.IsDestroyed);
    }
}
