/*
 * Checks how Camera.WorldToScreen turns a world point into pixels, counted from the top left with
 * y running down. A point behind the camera gives null, but one in front and off to the side still
 * gets coordinates outside the screen, so a non-null answer does not mean that the point is
 * visible.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    // A 90° view 1280 × 720 from the origin along −Z: 10 m ahead the view is 20 m tall and 35.6 m wide.
    [Theory]
    [InlineData(0f, 0f, -10f, 640f, 360f)]
    [InlineData(0f, 10f, -10f, 640f, 0f)]
    [InlineData(-17.7778f, -10f, -10f, 0f, 720f)]
    [InlineData(5f, 0f, -10f, 820f, 360f)]
    [InlineData(40f, 0f, -10f, 2080f, 360f)]
    public void WorldToScreen_OfAPointInFront_AnswersWhereItIsSeen(float x, float y, float z, float screenX, float screenY)
    {
        using var w = new TestWorld();
        var camera = w.Object("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        // At 10 m, 10 m of half height fill 360 pixels, so a metre is 36 pixels: x = 5 gives 640 +
        // 180 = 820, and x = 40 gives 640 + 1440 = 2080, beyond the width of 1280.
        var seen = camera.WorldToScreen(new Vector3(x, y, z), new Vector2(1280f, 720f));

        Assert.NotNull(seen);
        Assert.Equal(screenX, seen.Value.X, 1f);
        Assert.Equal(screenY, seen.Value.Y, 1f);
    }

    [Fact]
    public void WorldToScreen_OfAPointBehind_AnswersNone()
    {
        using var w = new TestWorld();
        var camera = w.Object("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, 0f);
        // Turned towards +X, so that "behind" has to follow the camera's rotation and not a fixed
        // world axis.
        camera.Transform.LookAt(new Vector3(10f, 2f, 0f));

        Assert.Null(camera.WorldToScreen(new Vector3(-5f, 2f, 0f), new Vector2(1280f, 720f)));
        Assert.NotNull(camera.WorldToScreen(new Vector3(5f, 2f, 0f), new Vector2(1280f, 720f)));
    }
}
