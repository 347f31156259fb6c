using System.Collections;
using CashRoute.Engine.Routines;
using CashRoute.Game.Levels;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Missions;

/// <summary>
/// The second level's briefing mission, on the van: the timer is held for the first seconds, a "Traffic"
/// volume stops the van and holds play over the display, and "Finish" shows the level-complete panel.
/// </summary>
public class level_2 : TypedBriefingMission<level_2>
{
    private const float TimerHoldSeconds = 8f;

    protected override string BriefingTag => "Traffic";

    /// <summary>Lets the level timer count once the opening seconds of play have passed.</summary>
    public IEnumerator TimeCheck(GamePlayManager manager)
    {
        yield return Wait.GameSeconds(TimerHoldSeconds);
        manager._GameTime.timeEnabled = true;
    }

    protected override void OnFirstFrame()
    {
        _GPM._GameTime.timeEnabled = false;
        _TS.GetComponent<HandIK>()!.Enabled = false;
        EnableOnVan();
        BriefCase.Deactivate();
        StartRoutine(TimeCheck(_GPM));
    }
}
