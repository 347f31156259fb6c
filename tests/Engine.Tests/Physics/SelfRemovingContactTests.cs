/*
 * Runs contacts in which one side removes something from inside its own hook, then reads the
 * ContactLog lines to see which hooks still ran. BreaksOnContact destroys the object it sits on,
 * and ColliderRemover switches off a collider handed to it. Crate builds the breaking side, and
 * the first test calls it before or after the car so that both creation orders are covered.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

/// <summary>A side that removes itself in its own contact hook never takes the other side's hook with it.</summary>
public class SelfRemovingContactTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Contact_WhenTheOtherSideDestroysItselfInItsHook_StillReachesThisSide(bool trigger, bool crateMadeFirst)
    {
        using var w = new TestWorld();
        SceneObject crate = null!;
        if (crateMadeFirst)
        {
            crate = Crate(w, trigger);
        }

        var car = w.Box("Car", new Vector3(-3f, 0f, 0f));
        var carLog = car.Log();
        car.Body(mass: 1000f).Velocity = new Vector3(4f, 0f, 0f);
        if (!crateMadeFirst)
        {
            crate = Crate(w, trigger);
        }

        // Unit boxes touch when their centres are 1 apart, so the car covers 2 units at 4 per
        // second and arrives after about 0.5 s, well inside the 2 s.
        w.Runner.StepSeconds(2f);

        Assert.True(crate.IsDestroyed);
        // A trigger pair owes the car an exit once the crate is gone; a solid pair logs just the
        // one collision.
        Assert.Equal(trigger ? ["Enter:Crate", "Exit:Crate"] : ["Collision:Crate"], carLog.Lines);
    }

    [Fact]
    public void Trigger_WhenTheOtherSideTakesThisColliderOutBeforeItsEnter_RaisesNeitherEnterNorExitHere()
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var car = w.Box("Car", Vector3.Zero);
        car.Body();
        var carLog = car.Log();
        var zoneLog = zone.Log();
        var remover = zone.AddComponent<ColliderRemover>();
        // Must be set before the first step: the boxes already overlap, and the hook uses Victim
        // without a null check.
        remover.Victim = car.GetComponent<Collider>();

        w.Step(10);

        // The zone heard the enter, so it also gets the exit. The car's collider was off before
        // its own enter was raised, so it must not hear an exit without one.
        Assert.Equal(["Enter:Car", "Exit:Car"], zoneLog.Lines);
        Assert.Empty(carLog.Lines);
    }

    private static SceneObject Crate(TestWorld w, bool trigger)
    {
        var crate = w.Box("Crate", Vector3.Zero, trigger: trigger);
        crate.AddComponent<BreaksOnContact>();
        return crate;
    }

    /// <summary>Destroys its own object on the first contact, as a crate that breaks on impact.</summary>
    private sealed class BreaksOnContact : Component
    {
        protected internal override void OnCollisionBegan(Collision collision) => World.Destroy(SceneObject);

        protected internal override void OnTriggerEntered(Collider other) => World.Destroy(SceneObject);
    }

    /// <summary>Switches another object's collider off when its own trigger is entered.</summary>
    private sealed class ColliderRemover : Component
    {
        public Collider? Victim { get; set; }

        protected internal override void OnTriggerEntered(Collider other) => Victim!.Enabled = false;
    }
}
