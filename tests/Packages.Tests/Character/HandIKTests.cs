/*
 * Builds a guard with a shoulder, elbow, hand and briefcase as nested objects and checks that
 * switching HandIK on and off moves the arm between a held and a hanging pose. The briefcase's
 * visibility must follow the same switch. No steps are run, so the changes have to happen when
 * Enabled is set.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Packages.Character;

namespace CashRoute.Packages.Tests.Character;

public sealed class HandIKTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessRunner _runner = new();

    [Fact]
    public void HandIK_Enabled_RaisesAndBendsTheArmWithTheBriefcase_Disabled_LetsItHang()
    {
        var guard = new SceneObject(_runner.World, "Guard");
        var shoulder = new SceneObject(_runner.World, "Shoulder", guard.Transform).Transform;
        // With two segments of 0.3 m straight down, the hand hangs at 1.45 − 0.6 = 0.85 m.
        shoulder.LocalPosition = new Vector3(0.3f, 1.45f, 0f);
        var elbow = new SceneObject(_runner.World, "Elbow", shoulder).Transform;
        elbow.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var hand = new SceneObject(_runner.World, "Hand", elbow).Transform;
        hand.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var briefcase = new SceneObject(_runner.World, "Briefcase", hand);
        var ik = guard.AddComponent<HandIK>();
        // Switched off before the bones are assigned, so the hanging position is read from an
        // untouched arm.
        ik.Enabled = false;
        ik.UpperArm = shoulder;
        ik.Forearm = elbow;
        ik.Briefcase = briefcase;
        var hanging = hand.Position;
        Assert.False(briefcase.IsActiveSelf);

        ik.Enabled = true;
        var held = hand.Position;

        Assert.True(ik.IsHolding && briefcase.IsActiveSelf);
        // Forward is −Z, so the held hand must be over 20 cm higher and over 20 cm further
        // forward.
        Assert.True(held.Y > hanging.Y + 0.2f && held.Z < hanging.Z - 0.2f, $"hand held at {held}, hanging at {hanging}");

        ik.Enabled = false;

        Assert.False(ik.IsHolding || briefcase.IsActiveSelf);
        Assert.True(Vector3.Distance(hanging, hand.Position) < 1e-5f);
    }

    public void Dispose() => _runner.Dispose();
}
