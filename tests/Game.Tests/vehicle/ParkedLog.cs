using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Vehicles;

/// <summary>Every parking the relay reports while it is alive, with whether the spot was already marked.</summary>
public sealed class ParkedLog : IDisposable
{
    public ParkedLog() => ParkingManager.VehicleParkedCompleted += Record;

    public List<(Vehicle? Vehicle, ParkingArea Area, bool AlreadyParked)> Parkings { get; } = [];

    public void Dispose() => ParkingManager.VehicleParkedCompleted -= Record;

    private void Record(Vehicle? vehicle, ParkingArea area) => Parkings.Add((vehicle, area, area.AreaParked));
}
