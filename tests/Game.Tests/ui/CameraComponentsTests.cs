/*
 * Runs MovementCamera and LookAt in a game world and compares where they end up with positions and
 * directions worked out separately. Both tests step one frame and then move the target: the camera
 * must ignore the move, because it keeps the centre from its first run, while the look-at must
 * follow it. AssertNear allows a small distance, since turning frame by frame gathers rounding
 * error.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

/// <summary>The circling menu camera and the look-at that aims the waypoint arrow.</summary>
public sealed class CameraComponentsTests
{
    /// <summary>
    /// Degrees are 20 × speedMove × timeScale × frames / 60. For example, 270 frames at normal
    /// speed are 4.5 seconds and 90 degrees, and 120 frames at half time are one game second and 20
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 270, 90f)]
    [InlineData(2f, 1f, 60, 40f)]
    [InlineData(-1f, 1f, 90, -30f)]
    [InlineData(1f, 0.5f, 120, 20f)]
    [InlineData(1f, 0f, 300, 0f)]
    public void MovementCamera_CirclesTheTargetsFirstPositionAtTwentyDegreesAGameSecond(float speedMove, float timeScale, int frames, float degrees)
    {
        using var game = new GameWorld();
        var target = game.Object("Van");
        target.Transform.Position = new Vector3(2f, 1f, 3f);
        var camera = game.Object("Camera");
        camera.Transform.Position = new Vector3(12f, 4f, 3f);
        camera.Transform.LookAt(target.Transform);
        var orbit = camera.AddComponent<MovementCamera>();
        orbit.target = target;
        orbit.speedMove = speedMove;
        var startForward = camera.Transform.Forward;
        game.World.Clock.Speed = timeScale;
        game.Step();
        // Moving the target after the first run does not move the centre.
        target.Transform.Position = new Vector3(-50f, 0f, 0f);

        // The step above already counted as the first frame of the turn.
        game.Step(frames - 1);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
        // The centre takes X and Z from the target but keeps the camera's own height of 4, so the
        // circle is level with a radius of 10.
        AssertNear(new Vector3(2f, 4f, 3f) + Vector3.Transform(new Vector3(10f, 0f, 0f), turn), camera.Transform.Position);
        AssertNear(Vector3.Transform(startForward, turn), camera.Transform.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(5f, 0f, 5f)]
    [InlineData(-3f, 4f, 1f)]
    [InlineData(0f, -2f, 0.5f)]
    public void LookAt_EveryFrame_TurnsForwardToTheTargetKeepingWorldUp(float x, float y, float z)
    {
        using var game = new GameWorld();
        var arrow = game.Object("Arrow");
        arrow.Transform.Position = new Vector3(0f, 1f, 0f);
        var waypoint = game.Object("Waypoint");
        waypoint.Transform.Position = new Vector3(7f, 1f, 0f);
        var look = arrow.AddComponent<LookAt>();
        look.target = waypoint.Transform;
        game.Step();
        AssertNear(Vector3.UnitX, arrow.Transform.Forward);

        // The arrow stands at height 1, so adding 1 to y makes (x, y, z) exactly the direction
        // from the arrow to the waypoint.
        waypoint.Transform.Position = new Vector3(x, 1f + y, z);
        game.Step();

        AssertNear(Vector3.Normalize(new Vector3(x, y, z)), arrow.Transform.Forward);
        // A level right vector means no roll, but it would also be level upside down, which the
        // check on Up rules out.
        Assert.Equal(0f, arrow.Transform.Right.Y, 1e-4f);
        Assert.True(arrow.Transform.Up.Y > 0f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
