/*
 * Checks the radar by reading pixels of its finished picture. A test builds a RadarScene, places
 * markers or moves the player, steps the runner so that the picture is redrawn, and compares
 * colours at offsets from the centre. World distances become pixels through PixelsPerMetre, (64 −
 * 1 − 5) / 40 = 1.45, and picture Y grows downward, so a point ahead of the player has a negative
 * Y. Colours are compared with a tolerance, through RadarScene.Near.
 */
using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Tests.Minimap;

public sealed class MinimapRadarTests
{
    private const float MarkerDistance = 20f;

    public static TheoryData<float, Vector2> Headings => new()
    {
        { 0f, new Vector2(0f, -1f) },   // Facing north: ahead, above the centre.
        { 90f, new Vector2(1f, 0f) },   // Facing west: north is on the right.
        { -90f, new Vector2(-1f, 0f) }, // Facing east: north is on the left.
        { 180f, new Vector2(0f, 1f) },  // Facing south: behind, below the centre.
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void Marker_NorthOfThePlayer_IsDrawnWhereTheHeadingPutsIt(float yaw, Vector2 direction)
    {
        using var scene = new RadarScene();
        scene.Marker(new Vector3(0f, 0f, -MarkerDistance));
        scene.Face(yaw);
        scene.Runner.Step();

        // 20 m × 1.45 gives 29 px from the centre, well inside the rim; at yaw 90 the marker is
        // expected at (29, 0).
        var expected = direction * MarkerDistance * RadarScene.PixelsPerMetre;
        Assert.True(RadarScene.Near(scene.At(expected), RadarScene.MarkerRed), $"marker missing at {expected}: {scene.At(expected)}");
        // The other three spots must be free of red, so a marker drawn in a wrong place as well as
        // the right one fails too.
        foreach (var other in new[] { new Vector2(0f, -1f), new Vector2(1f, 0f), new Vector2(-1f, 0f), new Vector2(0f, 1f) })
        {
            if (other != direction)
            {
                Assert.False(RadarScene.Near(scene.At(other * MarkerDistance * RadarScene.PixelsPerMetre), RadarScene.MarkerRed));
            }
        }
    }

    [Fact]
    public void Marker_WhenThePlayerTurnsAfterward_MovesToTheSide()
    {
        using var scene = new RadarScene();
        scene.Marker(new Vector3(0f, 0f, -MarkerDistance));
        // The first step draws the marker ahead, so the second has to both draw it at the side and
        // clear the old spot.
        scene.Runner.Step();
        var ahead = new Vector2(0f, -MarkerDistance * RadarScene.PixelsPerMetre);
        var right = new Vector2(MarkerDistance * RadarScene.PixelsPerMetre, 0f);
        Assert.True(RadarScene.Near(scene.At(ahead), RadarScene.MarkerRed));

        scene.Face(90f);
        scene.Runner.Step();

        Assert.True(RadarScene.Near(scene.At(right), RadarScene.MarkerRed));
        Assert.False(RadarScene.Near(scene.At(ahead), RadarScene.MarkerRed));
    }

    [Theory]
    [InlineData("active flag")]
    [InlineData("component")]
    [InlineData("object")]
    public void Marker_WhenHiddenOrDisabled_IsNotDrawnUntilShownAgain(string how)
    {
        using var scene = new RadarScene();
        var marker = scene.Marker(new Vector3(0f, 0f, -MarkerDistance));
        var spot = new Vector2(0f, -MarkerDistance * RadarScene.PixelsPerMetre);
        Set(marker, how, false);
        scene.Runner.Step();
        // The spot is at x = 0, on the 6 m wide road, so without the marker the road's colour must
        // show there.
        Assert.True(RadarScene.Near(scene.At(spot), RadarScene.Road), $"{scene.At(spot)}");

        Set(marker, how, true);
        scene.Runner.Step();
        Assert.True(RadarScene.Near(scene.At(spot), RadarScene.MarkerRed));
    }

    [Fact]
    public void Follow_WhenTheFirstTargetLeavesTheScene_CentresOnTheNextAndBackAgain()
    {
        using var scene = new RadarScene();
        var van = new SceneObject(scene.World, "Van").Transform;
        // The marker at z = −10 is 10 m ahead of the player but 20 m ahead of the van, so its
        // place on the picture tells which one the radar is centred on.
        van.Position = new Vector3(0f, 0f, 10f);
        scene.Radar.Follow.Add(van);
        scene.Marker(new Vector3(0f, 0f, -10f));
        var ppm = RadarScene.PixelsPerMetre;

        scene.Runner.Step();
        Assert.Same(scene.Player, scene.Radar.Centre);
        Assert.True(RadarScene.Near(scene.At(new Vector2(0f, -10f * ppm)), RadarScene.MarkerRed));

        // Deactivating the player leaves it in the Follow list. The radar has to pass over it to
        // the van and return to it once it is active again, which shows that list order sets the
        // priority.
        scene.Player.SceneObject.Deactivate();
        scene.Runner.Step();
        Assert.Same(van, scene.Radar.Centre);
        Assert.True(RadarScene.Near(scene.At(new Vector2(0f, -20f * ppm)), RadarScene.MarkerRed));
        Assert.False(RadarScene.Near(scene.At(new Vector2(0f, -10f * ppm)), RadarScene.MarkerRed));

        scene.Player.SceneObject.Activate();
        scene.Runner.Step();
        Assert.Same(scene.Player, scene.Radar.Centre);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FarMarker_IsOnTheRimOnlyWhenClamped(bool clamp)
    {
        using var scene = new RadarScene();
        // Ten times the range is 400 m, far off the picture, so red near the rim can come only
        // from clamping.
        scene.Marker(new Vector3(0f, 0f, -10f * RadarScene.Range), clamp);
        scene.Runner.Step();

        // Inside the rim by half the icon and a pixel.
        var rim = new Vector2(0f, -(RadarScene.Range * RadarScene.PixelsPerMetre) + 6f);
        // The inner edge of the rim is 40 × 1.45 = 58 px up, so the sampled point is 52 px up: 5
        // px for half the icon and 1 px spare.
        Assert.Equal(clamp, RadarScene.Near(scene.At(rim), RadarScene.MarkerRed));
    }

    [Fact]
    public void BakedMap_UnderThePlayer_ShowsTheRoadAndLeavesMovingThingsOut()
    {
        using var scene = new RadarScene();
        // The body marks the crate as a moving thing, which the baked map must leave out. Its
        // orange differs from both road and grass, so a baked crate would fail the samples at z =
        // 12.
        scene.Drawn("Crate", new Color(1f, 0.5f, 0f), new Vector3(0f, 0.5f, 12f), Vector3.One * 2f, body: true);
        scene.Player.Position = new Vector3(0f, 0f, 5f);
        scene.Runner.Step();

        var map = scene.Radar.Map!;
        Assert.True(RadarScene.Near(map.Sample(scene.Player.Position), RadarScene.Road));
        Assert.True(RadarScene.Near(map.Sample(scene.Player.Position + new Vector3(10f, 0f, 0f)), RadarScene.Grass));
        Assert.True(RadarScene.Near(map.Sample(new Vector3(0f, 0f, 12f)), RadarScene.Road));

        // On the picture: the road runs up and down through the player, grass beside it, the crate not there.
        var ppm = RadarScene.PixelsPerMetre;
        // The player is at z = 5, so the crate at z = 12 would appear 7 m, about 10 px, below the
        // centre.
        Assert.True(RadarScene.Near(scene.At(new Vector2(0f, 7f * ppm)), RadarScene.Road));
        Assert.True(RadarScene.Near(scene.At(new Vector2(0f, -15f * ppm)), RadarScene.Road));
        // 10 m to the side is beyond the road's half width of 3 m.
        Assert.True(RadarScene.Near(scene.At(new Vector2(10f * ppm, 0f)), RadarScene.Grass));
    }

    [Fact]
    public void Picture_OutsideTheCircle_IsTransparent()
    {
        using var scene = new RadarScene();
        // Both markers sit where an icon could spill over the edge: one clamped to the top of the
        // rim, the other 38 m to the left, about 55 px out with a 5 px half width.
        scene.Marker(new Vector3(0f, 0f, -10f * RadarScene.Range), clampToRim: true);
        scene.Marker(new Vector3(-38f, 0f, -1f));
        scene.Runner.Step(3);

        var last = RadarScene.Size - 1;
        var mid = RadarScene.Size / 2;
        // These are the corners, points on the picture's edges, and (8, 8), which lies within the
        // square but about 78 px from the centre, past the 64 px half width.
        foreach (var (x, y) in new[] { (0, 0), (last, 0), (0, last), (last, last), (mid, 0), (0, mid), (last, mid), (mid, last), (8, 8) })
        {
            Assert.Equal(0f, scene.Picture.GetPixel(x, y).A);
        }

        Assert.True(scene.Picture.GetPixel(mid, mid + 20).A > 0.85f);
        // Row 3 is about 61 px above the centre, between the rim's inner edge at 58 and the margin
        // at 63.
        Assert.True(scene.Picture.GetPixel(mid, 3).A > 0.85f, "the rim is drawn");
    }

    /// <summary>
    /// Hides or shows a marker by its own flag, its component or its scene object; a name other
    /// than the first two falls through to the scene object.
    /// </summary>
    private static void Set(CashRoute.Packages.Minimap.MinimapMarker marker, string how, bool on)
    {
        switch (how)
        {
            case "active flag":
                marker.IsActive = on;
                break;
            case "component":
                marker.Enabled = on;
                break;
            default:
                marker.SceneObject.Active = on;
                break;
        }
    }
}
