using CashRoute.Engine.Audio;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Missions;

/// <summary>
/// The third level's briefing mission, on the van: the timer waits for play to be resumed, a "Thief" volume
/// stops the van and holds play over the display and its sound, and "Finish" shows the level-complete panel.
/// </summary>
public class level_3 : TypedBriefingMission<level_3>
{
    protected override string BriefingTag => "Thief";

    // No release routine: the timer stays held until play is first resumed, which runs it.
    protected override void OnFirstFrame()
    {
        _GPM._GameTime.timeEnabled = false;
        _TS.GetComponent<HandIK>()!.Enabled = false;
        BriefCase.Deactivate();
        EnableOnVan();
        Display.GetComponent<Speaker>()!.Enabled = false;
    }

    // The thief alert sounds with the briefing.
    protected override void CueBriefing()
    {
        if (!DisplayGone)
        {
            Display.GetComponent<Speaker>()!.Enabled = true;
        }
    }
}
