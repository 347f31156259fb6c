using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Game.Vehicles;

/// <summary>The scene's relay of finished parkings to whoever counts them.</summary>
public class ParkingManager : Component
{
    /// <summary>A parking finished: the vehicle (none when its object carries no <see cref="Vehicle"/>) and the spot, still unmarked.</summary>
    public static event Action<Vehicle?, ParkingArea>? VehicleParkedCompleted;

    public void VehicleParked(Vehicle? m_Vehicle, ParkingArea m_ParkingArea)
    {
        VehicleParkedCompleted?.Invoke(m_Vehicle, m_ParkingArea);
        if (!m_ParkingArea.AreaParked)
        {
            Debug.Log("Another Area Parked");
        }
    }
}
