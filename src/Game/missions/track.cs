using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;
using CashRoute.Game.Levels;
using CashRoute.Game.UI;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Missions;

/// <summary>
/// One waypoint of a chain: the player passing through counts, takes this waypoint off the radar and out of
/// the scene a moment later, and brings up the next one with its marker and the direction arrow on it.
/// The arrow always shows the waypoint to reach now: this one from its first frame, the next once passed.
/// </summary>
#pragma warning disable CS8981 // The waypoint component's name is the game's own, in lower case.
public class track : Component
#pragma warning restore CS8981
{
    private const string PlayerTag = "Player";
    private const float RemoveDelay = 0.2f;

    public COUNTER count = null!;
    public SceneObject point = null!;
    public SceneObject point2 = null!;
    public SceneObject Arrow = null!;

    /// <summary>Waits a moment of game time, then takes <paramref name="obj"/> out of the scene.</summary>
    public IEnumerator Caller(SceneObject obj)
    {
        yield return Wait.GameSeconds(RemoveDelay);
        obj.Deactivate();
    }

    protected override void OnFirstFrame()
    {
        // Aiming at the next waypoint here would point past this one, which is still to be driven through.
        AimArrowAt(point);
        point2.GetComponent<MinimapMarker>()!.IsActive = false;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.SceneObject.HasTag(PlayerTag))
        {
            return;
        }

        count.count++;
        point.GetComponent<MinimapMarker>()!.IsActive = false;
        StartRoutine(Caller(point));
        var next = point2.GetComponent<MinimapMarker>()!;
        next.Enabled = true;
        next.IsActive = true;
        point2.Activate();
        AimArrowAt(point2);
    }

    private void AimArrowAt(SceneObject waypoint) => Arrow.GetComponent<LookAt>()!.target!.Position = waypoint.Transform.Position;
}
