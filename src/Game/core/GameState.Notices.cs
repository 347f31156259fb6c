using CashRoute.Engine;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Core;

public sealed partial class GameState
{
    /// <summary>A level was completed; what <c>Level.levelCompletedEvent</c> subscribes to in this world.</summary>
    public event Action<SceneObject>? LevelCompleted;

    /// <summary>An objective was touched; what <c>LevelObject.Objective_triggered</c> subscribes to in this world.</summary>
    public event Action<SceneObject>? ObjectiveTriggered;

    /// <summary>An objective was completed; what <c>LevelObject.Objective_Complete</c> subscribes to in this world.</summary>
    public event Action<SceneObject>? ObjectiveCompleted;

    /// <summary>A parking finished; what <c>ParkingManager.VehicleParkedCompleted</c> subscribes to in this world.</summary>
    public event Action<Vehicle?, ParkingArea>? VehicleParked;

    internal void RaiseLevelCompleted(SceneObject level) => LevelCompleted?.Invoke(level);

    internal void RaiseObjectiveTriggered(SceneObject objective) => ObjectiveTriggered?.Invoke(objective);

    internal void RaiseObjectiveCompleted(SceneObject objective) => ObjectiveCompleted?.Invoke(objective);

    internal void RaiseVehicleParked(Vehicle? vehicle, ParkingArea area) => VehicleParked?.Invoke(vehicle, area);
}
