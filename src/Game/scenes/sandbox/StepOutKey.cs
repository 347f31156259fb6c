using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>
/// Lets the player get out of the van with E (or the pad's North button) once it has nearly stopped, where
/// a level would hand control back only at its cash spots. With no room on any side, says so and stays in;
/// paused, it does nothing.
/// </summary>
public sealed class StepOutKey : Component
{
    /// <summary>The hand-over this key drives.</summary>
    public HandOverRig HandOver { get; set; } = null!;

    /// <summary>The van's drive controller, for its speed.</summary>
    public DriveController Van { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!HandOver.IsDriving || Clock.Speed <= 0f || !(Input.WentDown(Key.E) || Input.WentDown(GamepadButton.North))
            || MathF.Abs(Van.CurrentSpeed) >= DriveController.NearlyStoppedSpeed)
        {
            return;
        }

        if (!DriverExit.TryGetOut(HandOver.Control, out _))
        {
            HandOver.Notice.Show(DriverExit.NoRoomMessage);
        }
    }
}
