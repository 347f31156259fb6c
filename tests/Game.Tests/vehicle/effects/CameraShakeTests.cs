/*
 * Checks that a camera shake is only an offset on the drawn view and leaves no trace in the pose
 * other code works from. Most of the weight is in Follow, which runs one moving rig for a set
 * number of frames, with or without a shake, and returns the drawn positions, the final pose and
 * the shaker. The other tests shake a camera that nothing else moves, so its resting pose is known
 * exactly.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles.Effects;

namespace CashRoute.Game.Tests.Vehicles.Effects;

public sealed class CameraShakeTests
{
    [Fact]
    public void Shake_UnderAFollowingRig_MovesTheViewButLeavesTheRigsPathAsItWas()
    {
        // Both runs use the same rig and frame count, so a difference between them can only come
        // from the shake. A shake of 0 adds no CameraShake at all.
        var still = Follow(shake: 0f);
        var shaken = Follow(shake: 0.3f);

        // The drawn poses differ while it shakes...
        Assert.True(shaken.Drawn.Zip(still.Drawn).Max(p => Vector3.Distance(p.First, p.Second)) > 0.05f);

        // ...but the rig, which eases from where it left the camera, never sees the offset.
        Assert.Equal(still.End.Position, shaken.End.Position);
        // By the last frame the 0.4 s shake is over, so exact equality holds only if no offset
        // leaked into the easing.
        Assert.Equal(still.End.Rotation, shaken.End.Rotation);
        Assert.False(shaken.Shake!.IsShaking);
        Assert.False(shaken.Shake.Enabled);
    }

    [Fact]
    public void Shake_WeakerDuringAStrongerOne_DoesNotCutItShort()
    {
        using var game = new GameWorld();
        var camera = game.Object("Camera");
        var shake = CameraShake.On(camera);
        shake.Shake(0.5f, 0.5f);
        game.Step(3);

        // The weaker call asks for 2 s, yet the camera must be at rest 0.6 s later: its longer
        // time must not stretch the 0.5 s shake already running.
        shake.Shake(0.05f, 2f);
        game.Runner.StepSeconds(0.6f);

        Assert.False(shake.IsShaking);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.2f, 0f)]
    [InlineData(-1f, 1f)]
    public void Shake_WithNothingToShake_LeavesTheCameraAlone(float amplitude, float seconds)
    {
        using var game = new GameWorld();
        var camera = game.Object("Camera");
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        var shake = CameraShake.On(camera);

        shake.Shake(amplitude, seconds);
        game.Step(10);

        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
        Assert.False(shake.IsShaking);
    }

    /// <summary>A camera eased towards a moving point each late frame, shaken once a little way in.</summary>
    private static (List<Vector3> Drawn, (Vector3 Position, Quaternion Rotation) End, CameraShake? Shake) Follow(float shake)
    {
        using var game = new GameWorld();
        var camera = game.Object("Camera");
        var rig = camera.AddComponent<Easing>();
        var drawn = new List<Vector3>();
        game.Step(5);
        CameraShake? shaker = null;
        if (shake > 0f)
        {
            shaker = CameraShake.On(camera);
            shaker.Shake(shake, 0.4f);
        }

        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            drawn.Add(camera.Transform.Position);
        }

        // Five frames before the loop and 60 in it: the rig must have kept running throughout, or
        // equal end poses would prove nothing.
        Assert.True(rig.Frames > 60);
        return (drawn, (camera.Transform.Position, camera.Transform.Rotation), shaker);
    }

    private sealed class Easing : Component
    {
        public int Frames { get; private set; }

        protected override void OnLateFrame()
        {
            Frames++;
            var goal = new Vector3(Frames * 0.2f, 3f, -Frames * 0.1f);
            // Easing starts from the current position, so any offset left there would carry into
            // later frames. From the origin, frame 1 has the goal (0.2, 3, -0.1) and moves a fifth
            // of the way, to (0.04, 0.6, -0.02).
            Transform.Position = Vector3.Lerp(Transform.Position, goal, 0.2f);
            Transform.LookAt(goal + new Vector3(0f, -3f, -8f));
        }
    }
}
