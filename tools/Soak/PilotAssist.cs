using CashRoute.Engine;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay;

namespace CashRoute.Soak;

/// <summary>
/// For some drives the autopilot plays the level first, so the soak also reaches what random input
/// seldom does: the briefings passed, bays parked in, the win and its dialogs, a level run out of time.
/// The random input waits until the level is decided, then has the dialogs to itself.
/// </summary>
internal sealed class PilotAssist
{
    private Autopilot? _pilot;

    /// <summary>True until the autopilot has an outcome (it is put on the drive as soon as the drive exists).</summary>
    public bool Driving(World world)
    {
        if (_pilot is null)
        {
            if (DriveSession.Of(world) is not { } session)
            {
                return true;
            }

            _pilot = session.SceneObject.AddComponent<Autopilot>();
            _pilot.Session = session;
        }

        return _pilot.IsAlive() && _pilot.Outcome == AutopilotOutcome.Running;
    }

    /// <summary>How the level went, once decided.</summary>
    public AutopilotOutcome Outcome => _pilot?.Outcome ?? AutopilotOutcome.Running;
}
