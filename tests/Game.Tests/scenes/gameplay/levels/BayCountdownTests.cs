/*
 * Checks on level 5 that a bay's countdown marks fill in step with the parking area's own image
 * and are not hidden by the vehicle. FirstBay finds the bay, FilledTo compares the marks with a
 * given progress, and Points turns meshes into world positions from which heights and widths are
 * measured. One test parks the van and lets the countdown run, and the other only measures the
 * gauge against each vehicle in the catalogue.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

/// <summary>A bay's countdown in the street of the real night market level, with the game's vehicles in the bay.</summary>
public sealed class BayCountdownTests
{
    [Fact]
    public void Marks_WhileTheVanCountsDownInABay_FillWithTheCountdownWhereTheVanDoesNotHideThem()
    {
        using var run = new GameplayLevelRun(5);
        var (area, countdown) = FirstBay(run);
        var bay = area.Transform.Parent!;
        Assert.False(countdown.Shown.IsActiveSelf);

        run.PutVan(new Pose(bay.Position, LevelWinTests.YawOf(bay.Rotation)));
        run.Game.Runner.StepSeconds(1.5f);
        Assert.True(countdown.Shown.IsActiveSelf);
        // The image empties as the countdown runs, so progress is the part already gone: a fill of
        // 0.7 means 0.3.
        var early = 1f - area.m_ParkingImage.FillFraction;
        Assert.InRange(early, 0.1f, 0.5f);
        FilledTo(countdown, early);
        run.Game.Runner.StepSeconds(1.5f);
        var later = 1f - area.m_ParkingImage.FillFraction;
        Assert.True(later > early + 0.2f, "the countdown runs");
        FilledTo(countdown, later);

        // The gauge over the van's highest point, the paint on the side lines beside its widest.
        var van = Points(run.Session.Vehicle.Root).ToList();
        var gauge = Points(countdown.GaugeFill.Parent!.SceneObject).ToList();
        Assert.True(gauge.Min(p => p.Y) > van.Max(p => p.Y), "the gauge is above the van's roof");
        // Measured in the bay's own space, where X runs across it, so the way the bay is turned in
        // the street does not matter. The absolute value lets one test serve the lines on both
        // sides.
        var vanHalfWidth = van.Max(p => MathF.Abs(bay.WorldToLocalPoint(p).X));
        Assert.All(countdown.LineFills, line => Assert.True(Points(line.SceneObject).Min(p => MathF.Abs(bay.WorldToLocalPoint(p).X)) > vanHalfWidth, "the paint is beside the van"));

        run.PutVan(CityMap.DepotVanStart);
        run.Game.Step(5);
        Assert.False(countdown.Shown.IsActiveSelf);
    }

    [Fact]
    public void Gauge_OverABay_IsAboveTheRoofOfEveryVehicleInTheGame()
    {
        using var run = new GameplayLevelRun(5);
        var (_, countdown) = FirstBay(run);
        // Switched on by hand, because no van stands in the bay to start the countdown.
        countdown.Shown.Activate();
        // Taken relative to the countdown's own position, as the vehicles are to the height of 40
        // they are built at. A roof point at 42.5 therefore counts as 2.5 m.
        var gaugeBottom = Points(countdown.GaugeFill.Parent!.SceneObject).Min(p => p.Y) - countdown.Transform.Position.Y;

        foreach (var entry in VehicleCatalogue.All)
        {
            var built = entry.Build(run.Game.World, new Vector3(0f, 40f, 0f), name: entry.Name);
            var top = Points(built.Root).Max(p => p.Y) - 40f;
            Assert.True(top < gaugeBottom, $"the {entry.Name} ({top:0.00} m) reaches the gauge ({gaugeBottom:0.00} m)");
            // Put away so that the next vehicle, built at the same place, does not stand inside
            // it.
            built.Root.Deactivate();
        }
    }

    private static (ParkingArea Area, BayCountdown Countdown) FirstBay(GameplayLevelRun run)
    {
        // OfType drops the nulls from objects without a parking area, and First throws if the
        // level has no bay. The countdown sits on the area's parent.
        var area = run.Contents.Select(o => o.GetComponent<ParkingArea>()).OfType<ParkingArea>().First();
        return (area, area.Transform.Parent!.SceneObject.GetComponent<BayCountdown>()!);
    }

    private static void FilledTo(BayCountdown countdown, float progress)
    {
        // The gauge grows along X and the lines along Z, each to progress times its full length:
        // half of a length of 2 is a scale of 1.
        Assert.Equal(progress * countdown.GaugeLength, countdown.GaugeFill.LocalScale.X, 0.02f);
        Assert.All(countdown.LineFills, line => Assert.Equal(progress * countdown.LineLength, line.LocalScale.Z, 0.05f));
    }

    /// <summary>Every corner of what the object and those under it draw solid (light thrown on the road is see-through), in the world.</summary>
    private static IEnumerable<Vector3> Points(SceneObject root) =>
        root.FindComponentsBelow<DrawnMesh>()
            .Where(r => r.Material.Color.A >= 1f)
            .SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.LocalToWorldMatrix)));
}
