using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Core;

namespace CashRoute.Game.Vehicles;

/// <summary>The scene's relay of finished parkings to whoever counts them.</summary>
public class ParkingManager : Component
{
    /// <summary>
    /// A parking finished: the vehicle (none when its object carries no <see cref="Vehicle"/>) and the spot,
    /// still unmarked. Subscribers join the world running on this thread (none running: subscribing
    /// throws, unsubscribing does nothing).
    /// </summary>
    public static event Action<Vehicle?, ParkingArea>? VehicleParkedCompleted
    {
        add => GameState.ForWrite("ParkingManager.VehicleParkedCompleted").VehicleParked += value;
        remove
        {
            if (GameState.Current is { } state)
            {
                state.VehicleParked -= value;
            }
        }
    }

    public void VehicleParked(Vehicle? m_Vehicle, ParkingArea m_ParkingArea)
    {
        GameState.Of(World).RaiseVehicleParked(m_Vehicle, m_ParkingArea);
        if (!m_ParkingArea.AreaParked)
        {
            ThreadLog.Info("Another Area Parked");
        }
    }
}
