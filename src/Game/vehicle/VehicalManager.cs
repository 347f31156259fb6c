using CashRoute.Engine;
using CashRoute.Game.Core;

namespace CashRoute.Game.Vehicles;

/// <summary>The scene's roster of vehicles; after each switch at most one of them is active.</summary>
public class VehicalManager : Component
{
    public ScoreManager smgr = null!;
    public Vehicle[] vehicals = [];
    public Vehicle? currentVehical;

    public void DeativateAllVehicles()
    {
        foreach (var vehicle in vehicals)
        {
            vehicle.DeactivateVehicle();
        }
    }

    /// <summary>Makes the entry at the index the only active one; an index off the roster leaves none active.</summary>
    public void ActivateVehicle(int vehicleIndex)
    {
        DeativateAllVehicles();
        vehicals[vehicleIndex].ActivateVehicle();
    }

    /// <summary>Credits 10 points, then makes the vehicle the only active one if it is on the roster.</summary>
    public void ActivateVehicle(Vehicle vhcl)
    {
        smgr.AddScore(10f);
        foreach (var vehicle in vehicals)
        {
            if (ReferenceEquals(vehicle, vhcl))
            {
                DeativateAllVehicles();
                vhcl.ActivateVehicle();
                currentVehical = vhcl;
                return;
            }
        }
    }

    public void PauseCurrentVehical()
    {
    }

    public void resumeCurrentVehical()
    {
    }

    protected override void OnFirstFrame() => DeativateAllVehicles();
}
