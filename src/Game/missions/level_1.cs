using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;
using CashRoute.Game.Levels;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Missions;

/// <summary>
/// The first level's briefing mission, on the van: the timer is held for the first seconds, a "CheckPoint"
/// volume stops the van and holds play over the checkpoint panel, and "Finish" shows the level-complete panel.
/// </summary>
public class level_1 : Component
{
    private const string BriefingTag = "CheckPoint";
    private const string FinishTag = "Finish";
    private const float TimerHoldSeconds = 5f;
    private const float RestartSeconds = 0.2f;

    public SceneObject CheckPointPanel = null!;
    public SceneObject BriefCase = null!;
    public TestScript _TS = null!;
    public SceneObject _VKTCanvas = null!;
    public GamePlayManager _GPM = null!;
    public SceneObject PauseEnablePanel = null!;
    public SceneObject Help = null!;
    public SceneObject LevelCompletePanel = null!;
    public DriveController _CarControllerV3 = null!;

    /// <summary>Bound to the help control: shows the checkpoint briefing again and holds play over it.</summary>
    public void HelpButton()
    {
        Clock.Speed = 1f;
        CheckPointPanel.Activate();
        _GPM.PauseGamePlay = true;
        PauseEnablePanel.Activate();
    }

    /// <summary>Bound to the control on the pause panel: puts the briefing away and lets play run.</summary>
    public void PauseEnable()
    {
        Clock.Speed = 1f;
        CheckPointPanel.Deactivate();
        PauseEnablePanel.Deactivate();
        _GPM.PauseGamePlay = false;
    }

    /// <summary>
    /// Restarts the engine a moment after play runs. It resumes play first, so the contact that starts it
    /// pauses again straight after; the wait then counts only once the player carries on.
    /// </summary>
    public IEnumerator Example(DriveController controller)
    {
        _GPM.PauseGamePlay = false;
        yield return Wait.GameSeconds(RestartSeconds);
        controller.StartEngine();
    }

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
        BriefCase.Deactivate();
        _CarControllerV3.GetComponent<level_1>()!.Enabled = true;
        StartRoutine(TimeCheck(_GPM));
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.HasTag(BriefingTag))
        {
            _CarControllerV3.StopEngine();
            PauseEnablePanel.Activate();
            Help.Activate();
            CheckPointPanel.Activate();
            StartRoutine(Example(_CarControllerV3));
            _GPM.PauseGamePlay = true;
        }

        if (other.SceneObject.HasTag(FinishTag))
        {
            LevelCompletePanel.Activate();
            _GPM._GameTime.timeEnabled = false;
            _GPM.PauseGamePlay = true;
            _CarControllerV3.StopEngine();
        }
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.HasTag(BriefingTag))
        {
            CheckPointPanel.Deactivate();
        }
    }
}
