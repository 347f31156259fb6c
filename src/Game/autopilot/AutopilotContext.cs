using CashRoute.Game.Scenes.Gameplay;

namespace CashRoute.Game.Autopilot;

/// <summary>What every leg runner works on: the session's vehicle and guard, and where the vehicle is.</summary>
internal sealed class AutopilotContext
{
    public AutopilotContext(DriveSession session)
    {
        Session = session;
        Frame = new VehicleFrame(session.Vehicle);
    }

    public DriveSession Session { get; }

    public VehicleFrame Frame { get; }

    public bool IsDriving => Session.HandOver.IsDriving;

    /// <summary>At the wheel with the engine on; a mission may stop the engine over a briefing.</summary>
    public bool CanDrive => IsDriving && Session.Vehicle.Drive.IsEngineRunning;

    public void Drive(Packages.VehiclePhysics.DriveInput input) => Session.Vehicle.Drive.ScriptedInput = input;
}
