using CashRoute.Engine;
using CashRoute.Game.Vehicles;
using Z;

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
        var remembered = World.Application.Settings.GetInt(LastVehicleKey, 0);
        if (remembered <= 0 || remembered >= Selection.cars.Length || remembered == Selection._SelectedVehicleIndex)
        {
            return;
        }

        Selection.Models.GetChild(Selection._SelectedVehicleIndex).SceneObject.Deactivate();
        Selection._SelectedVehicleIndex = remembered;
        Selection.Models.GetChild(remembered).SceneObject.Activate();
        Selection.UpdateUI();
    }

    // Leaving for the level screen with an unlocked vehicle is taking it out.
    protected override void OnDestroyed()
    {
        var index = Selection._SelectedVehicleIndex;
        if (GameManager.Instance is { } store && store.SelectedVehicle == index && Selection.cars[index].price <= 0)
        {
            var settings = World.Application.Settings;
            settings.SetInt(LastVehicleKey, index);
            settings.Save();
        }
    }
}
