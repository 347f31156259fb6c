using CashRoute.Engine;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Showroom;

/// <summary>
/// Remembers the vehicle last taken out of the showroom, across runs, and puts it on show first next time,
/// so a returning player's choice is one press of Play away. The choice itself stays the showroom's.
/// </summary>
public sealed class ShowroomMemory : Component
{
    /// <summary>The settings key of ours holding the index of the vehicle last taken out.</summary>
    public const string LastVehicleKey = "showroom_last_vehicle";

    public VehicleSelection Selection { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        Selection.TakenOut += Remember;
        var remembered = World.Application.Settings.GetInt(LastVehicleKey, 0);
        if (remembered <= 0 || remembered >= Selection.cars.Length || remembered == Selection._SelectedVehicleIndex)
        {
            return;
        }

        Selection.Models.ChildAt(Selection._SelectedVehicleIndex).SceneObject.Deactivate();
        Selection._SelectedVehicleIndex = remembered;
        Selection.Models.ChildAt(remembered).SceneObject.Activate();
        Selection.UpdateUI();
    }

    // The selection is wired after this is added, so it is heard from the first frame on.
    protected override void OnDestroyed() => Selection.TakenOut -= Remember;

    // Only Play takes a vehicle out; one looked at and left by Back is not remembered.
    private void Remember(int index)
    {
        var settings = World.Application.Settings;
        settings.SetInt(LastVehicleKey, index);
        settings.Save();
    }
}
