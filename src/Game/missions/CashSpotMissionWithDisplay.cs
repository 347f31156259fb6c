using CashRoute.Engine;

namespace CashRoute.Game.Missions;

/// <summary>A cash-spot mission whose display shows from the start of the level.</summary>
/// <typeparam name="TMission">The level's own mission class: the one its first frame enables on the van.</typeparam>
public abstract class CashSpotMissionWithDisplay<TMission> : CashSpotMission<TMission>
    where TMission : CashSpotMissionWithDisplay<TMission>
{
    public SceneObject Display = null!;

    protected override void ShowAtStart() => Display.Activate();
}
