using CashRoute.Engine;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Vehicles;

/// <summary>
/// On the van's controller object: the van's drive controller (which must sit beside the van's body)
/// takes input only while this object is active, so the van stays solid and braked while the guard walks.
/// </summary>
public class DriveControlSwitch : Component
{
    protected override void OnEnabled() => Drive().Enabled = true;

    protected override void OnDisabled()
    {
        // At teardown the van may go first.
        if (FindComponentAbove<DriveController>() is { } drive)
        {
            drive.Enabled = false;
        }
    }

    private DriveController Drive() => FindComponentAbove<DriveController>()!;
}
