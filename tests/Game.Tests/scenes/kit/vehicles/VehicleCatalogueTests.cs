/*
 * Checks the vehicle catalogue from its figures to the road: order, ids and prices, the handling
 * bars, the vehicle chosen from a stored selection, and each entry built and driven. The Chosen
 * tests step the world once, then ask for the vehicle that GameManager's selection and the stored
 * prices lead to. The driving test lets a vehicle settle on flat ground before it gives throttle,
 * so that the two phases are judged apart.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.VehiclePhysics;
using Z;

namespace CashRoute.Game.Tests.Scenes.Kit.Vehicles;

public sealed class VehicleCatalogueTests
{
    /// <summary>
    /// Indices taken from the catalogue itself, so a new entry gets its own driving case.
    /// </summary>
    public static TheoryData<int> Vehicles => [.. Enumerable.Range(0, VehicleCatalogue.All.Count)];

    [Fact]
    public void Catalogue_StartsWithTheFreeVan_AndPricesRiseWithUniqueIds()
    {
        var all = VehicleCatalogue.All;
        Assert.Same(VehicleCatalogue.ArmouredVan, all[0]);
        Assert.Equal(0, all[0].Id);
        Assert.Equal(0, all[0].Price);
        Assert.Equal(all.Count, all.Select(e => e.Id).Distinct().Count());
        Assert.Equal(all.Count, all.Select(e => e.Name).Distinct().Count());
        Assert.True(all.Count >= 6);
        // Zipping the list with itself shifted by one pairs each vehicle with the next; equal
        // prices fail as well.
        Assert.All(all.Zip(all.Skip(1)), pair => Assert.True(pair.Second.Price > pair.First.Price, $"{pair.Second.Name} after {pair.First.Name}"));
    }

    [Fact]
    public void Handling_IsAFractionOfTheBestInTheCatalogue_AndTheBestOfEachIsFull()
    {
        var figures = VehicleCatalogue.All.Select(VehicleCatalogue.Handling).ToList();
        foreach (var pick in new Func<(float TopSpeed, float Grip, float Health), float>[] { f => f.TopSpeed, f => f.Grip, f => f.Health })
        {
            Assert.All(figures, f => Assert.InRange(pick(f), 0.05f, 1f));
            // Figures are shares of the best, so the best vehicle in each column must come out at
            // exactly 1.
            Assert.Equal(1f, figures.Max(pick));
            Assert.True(figures.Select(pick).Distinct().Count() > 2, "the bars tell the vehicles apart");
        }
    }

    /// <summary>
    /// A stored price of -1 means none is written, and 0 means bought. So 2 with price 0 gives
    /// vehicle 2, while 3 with price 250 falls back to 0 and logs it. Vehicle 0 needs no record,
    /// and -1 and 6 lie outside the showroom.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, false)]
    [InlineData(2, 0, 2, false)]
    [InlineData(5, 0, 5, false)]
    [InlineData(2, -1, 0, true)]
    [InlineData(3, 250, 0, true)]
    [InlineData(1, -1, 0, true)]
    [InlineData(-1, -1, 0, true)]
    [InlineData(6, -1, 0, true)]
    public void Chosen_ForTheStoresSelection_IsThatVehicleOnlyWhenItIsInTheShowroomAndBought(int selected, int storedPrice, int expectedId, bool saysSo)
    {
        using var game = new GameWorld(s =>
        {
            if (storedPrice >= 0 && selected is >= 0 and < 6)
            {
                s.SetInt("key_item_" + selected, storedPrice);
            }
        });
        game.Step();
        GameManager.Instance!.SelectedVehicle = selected;

        var chosen = VehicleCatalogue.Chosen(game.World);

        Assert.Equal(expectedId, chosen.Id);
        // The fallback is logged once, while vehicle 0 picked in its own right logs nothing.
        Assert.Equal(saysSo ? 1 : 0, game.LogLines.Lines.Count(l => l.Message.Contains("driving the armoured van", StringComparison.Ordinal)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Chosen_WithTheStoresStartingSelection_IsTheFreeVan()
    {
        using var game = new GameWorld();
        game.Step();

        Assert.Same(VehicleCatalogue.ArmouredVan, VehicleCatalogue.Chosen(game.World));
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void EachVehicle_OnFlatGround_StandsOnItsWheels_AndDrivesForward(int index)
    {
        var entry = VehicleCatalogue.All[index];
        using var game = new GameWorld();
        BuiltVehicle vehicle = null!;
        game.OpenScene("flat", s =>
        {
            SceneParts.Ground(s.World, 200f, 200f);
            vehicle = entry.Build(s.World, Vector3.Zero);
        });

        // Time for the suspension to come to rest, since the checks below want still wheels on the
        // ground at ride height.
        game.Runner.StepSeconds(2f);
        Assert.All(vehicle.Drive.Wheels, w => Assert.True(w.TryGetContact(out _), $"{entry.Name}: a wheel is off the ground"));
        // Up.Y is the cosine of the lean: 0.995 allows about 6 degrees at rest, and 0.98 further
        // down about 11 while accelerating.
        Assert.True(vehicle.Transform.Up.Y > 0.995f, $"{entry.Name} leans: up {vehicle.Transform.Up}");
        Assert.InRange(vehicle.Transform.Position.Y, entry.Wheels.RideHeight - 0.05f, entry.Wheels.RideHeight + 0.05f);
        Assert.InRange(vehicle.Body.Velocity.Length(), 0f, 0.05f);
        Assert.Equal(entry.Tuning.Mass, vehicle.Body.Mass);

        var start = vehicle.Transform.Position;
        vehicle.Drive.Enabled = true;
        vehicle.Drive.StartEngine();
        vehicle.Drive.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        game.Runner.StepSeconds(2.5f);

        var moved = vehicle.Transform.Position - start;
        // Forward is −Z, so a positive result is distance ahead, and X alone measures the drift.
        var ahead = Vector3.Dot(moved, Vector3.Normalize(-Vector3.UnitZ));
        Assert.True(ahead > 5f, $"{entry.Name} went {ahead} m ahead");
        Assert.True(MathF.Abs(moved.X) < 0.5f, $"{entry.Name} drifted {moved.X} m sideways");
        Assert.True(vehicle.Transform.Up.Y > 0.98f, $"{entry.Name} leans: up {vehicle.Transform.Up}");
        Assert.InRange(vehicle.Drive.CurrentSpeed, 2f, entry.Tuning.TopSpeed + 0.5f);
        Assert.Empty(game.Errors);
    }
}
