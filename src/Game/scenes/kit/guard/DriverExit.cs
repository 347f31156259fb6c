using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Kit.Guard;

/// <summary>
/// Takes the driver out of the vehicle through the levels' own control switch and puts the guard on foot
/// beside it, at a spot with room to stand; the door marker and the on-foot camera come back with him.
/// </summary>
public static class DriverExit
{
    /// <summary>What the player is told when every way out is blocked.</summary>
    public const string NoRoomMessage = "No room to get out here";

    /// <summary>Gets out when there is a free spot; false, still driving, when there is none.</summary>
    public static bool TryGetOut(TestScript control, out ExitSpot spot)
    {
        spot = default;
        var guard = control._LevelManager.Security.GetComponent<GuardController>();
        var vehicle = control.EnterCar.FindComponentAbove<CatalogueVehicle>();
        if (guard is null || vehicle is null || ExitSpot.Find(vehicle.SceneObject, guard) is not { } found)
        {
            return false;
        }

        spot = found;
        control.DisableControl();
        guard.Teleport(found.Feet, found.Facing);
        guard.SceneObject.Activate();
        control.EnterCar.Activate();
        control.EnterCar.GetComponent<ParticleEffect>()?.Play();
        control._VKTcamera.GetComponent<OnFootFollowCamera>()!.Enabled = true;
        return true;
    }
}
