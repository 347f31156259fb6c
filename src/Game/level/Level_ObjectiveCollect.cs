using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Levels;

/// <summary>A level completed by parking in enough different spots.</summary>
public class Level_ObjectiveCollect : Level
{
    public int _NumberOfObjectives = 1;
    public int _collectedObjectives;

    private bool _missingDisplayLogged;

    public int NumberofObjectives
    {
        get => _NumberOfObjectives;
        set => _NumberOfObjectives = value;
    }

    public int collectedObjectives
    {
        get => _collectedObjectives;
        set => _collectedObjectives = value;
    }

    /// <summary>Counts a parking only in a spot not yet marked parked.</summary>
    public void CheckParking(Vehicle? m_vhicle, ParkingArea m_parkingArea)
    {
        if (!m_parkingArea.AreaParked)
        {
            CollectObjective();
        }
    }

    public void CollectObjective()
    {
        _collectedObjectives++;
        var display = FindFirst<PickDropManament>();
        if (display is not null)
        {
            display.UIneedsUpdate();
        }
        else if (!_missingDisplayLogged)
        {
            // Counting goes on without a display; say so once, not on every parking.
            _missingDisplayLogged = true;
            ThreadLog.Info("Level_ObjectiveCollect: no pick-and-drop display in the scene");
        }

        if (_collectedObjectives >= _NumberOfObjectives)
        {
            levelCompleted();
        }
    }

    // Its objectives are the parkings, not its children.
    protected override void OnFirstFrame()
    {
    }

    protected override void OnEnabled() => ParkingManager.VehicleParkedCompleted += CheckParking;

    protected override void OnDisabled() => ParkingManager.VehicleParkedCompleted -= CheckParking;
}
