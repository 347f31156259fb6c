/*
 * Checks that the minimap radar fades while a target lies behind it on the screen and returns to
 * full strength once the target is clear. The test moves one named marker of a DriveRun twice,
 * first to ground the camera sees inside the radar's rectangle, then to ground seen elsewhere.
 * GroundSeenIn searches for those points and Put places the target there without leftover motion.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Tests.Scenes.Gameplay.Hud;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Tests.Scenes.Kit.Hud;

/// <summary>The radar at the lower left of a drive never hides the target the player is heading for.</summary>
public sealed class RadarStepAsideTests
{
    [Theory]
    [InlineData(3, "Roadblock 1")]
    [InlineData(3, "Thief alert")]
    [InlineData(5, "Bay 1")]
    [InlineData(9, "Ice block 2")]
    public void Radar_WhenATargetIsSeenBehindIt_FadesAndComesBackOnceItIsClear(int level, string name)
    {
        using var run = new DriveRun(level);
        // This size must match the one GroundSeenIn passes to WorldToScreen, or the points found
        // would not lie behind the radar.
        run.World.Screen.Resize(1280, 720);
        run.Game.Step(2);
        var radar = run.World.FindFirst<MinimapRadar>()!.GetComponent<Picture>()!;
        var camera = Camera.Primary(run.World)!;
        var target = MinimapMarkers.Of(run.World).All.Single(m => m.SceneObject.Name == name).Transform;
        Assert.Equal(1f, radar.Color.A);

        var guard = run.Session.Guard.Transform.Position;
        Put(target, GroundSeenIn(camera, radar.ScreenRect, guard));
        run.Game.Step(30);
        Assert.True(radar.Color.A < 0.5f, $"the radar stays at {radar.Color.A} over {target.SceneObject.Name}");

        Put(target, GroundSeenIn(camera, new Rect(560f, 400f, 160f, 120f), guard));
        run.Game.Step(30);
        Assert.Equal(1f, radar.Color.A);
    }

    private static void Put(Transform target, Vector3 at)
    {
        target.Position = at;
        if (target.SceneObject.GetComponent<Engine.Physics.PhysicsBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    // A point on the guard's ground, out of his reach (a target reached would be done), that the camera sees in
    // the middle of the area.
    private static Vector3 GroundSeenIn(Camera camera, Rect area, Vector3 guard)
    {
        // Only the middle half of the area counts, so the target does not land on its edge: (560,
        // 400, 160, 120) becomes (600, 430, 80, 60).
        var middle = new Rect(area.X + (area.Width / 4f), area.Y + (area.Height / 4f), area.Width / 2f, area.Height / 2f);
        var from = camera.Transform.Position;
        // Tries a grid of points 0.25 apart, up to 40 units either way from the camera, and takes
        // the first that fits.
        for (var x = -40f; x <= 40f; x += 0.25f)
        {
            for (var z = -40f; z <= 40f; z += 0.25f)
            {
                var point = new Vector3(from.X + x, guard.Y, from.Z + z);
                if (Vector3.Distance(point, guard) > 3f && camera.WorldToScreen(point, new Vector2(1280f, 720f)) is { } seen && middle.Contains(seen))
                {
                    return point;
                }
            }
        }

        throw new InvalidOperationException($"No ground the camera sees in {area}.");
    }
}
