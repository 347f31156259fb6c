using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;
using CashRoute.Game.Levels;
using CashRoute.Game.UI;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Missions;

/// <summary>
/// The second level's briefing mission, on the van: the timer is held for the first seconds, a "Traffic"
/// volume stops the van and holds play over the display, and "Finish" shows the level-complete panel.
/// </summary>
public class level_2 : Component
{
    private const string BriefingTag = "Traffic";
    private const string FinishTag = "Finish";
    private const float TimerHoldSeconds = 8f;
    private const float RestartSeconds = 0.2f;
    private const float DisplayLifeSeconds = 2f;

    public SceneObject Display = null!;
    public SceneObject BriefCase = null!;
    public SceneObject Help = null!;
    public TestScript _TS = null!;
    public SceneObject _VKTCanvas = null!;
    public SceneObject LevelCompletePanel = null!;
    public GamePlayManager _GPM = null!;
    public SceneObject PauseEnablePanel = null!;
    public DriveController _CarControllerV3 = null!;

    // The help control destroys the display; steps on it are skipped from then on. Unwired still fails here.
    private bool DisplayGone => Display.IsDestroyed;

    /// <summary>Bound to the help control: types the display out over held play, then lets it go for good.</summary>
    public void HelpButton()
    {
        if (!DisplayGone)
        {
            Display.Activate();
            Display.GetComponent<TextAutoType>()!.Enabled = true;
        }

        _GPM.PauseGamePlay = true;
        PauseEnablePanel.Activate();
        Destroy(Display, DisplayLifeSeconds);
    }

    /// <summary>Bound to the control on the pause panel: gives back the driving controls and lets play run.</summary>
    public void PauseEnable()
    {
        _VKTCanvas.Activate();
        if (!DisplayGone)
        {
            Display.Deactivate();
        }

        PauseEnablePanel.Deactivate();
        if (!DisplayGone)
        {
            Display.GetComponent<TextAutoType>()!.Enabled = false;
        }

        _GPM.PauseGamePlay = false;
        Help.Activate();
    }

    /// <summary>Restarts the engine a moment of play after it starts: while play is held the wait does not count.</summary>
    public IEnumerator Example(DriveController controller)
    {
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
        _CarControllerV3.GetComponent<level_2>()!.Enabled = true;
        BriefCase.Deactivate();
        StartRoutine(TimeCheck(_GPM));
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.HasTag(BriefingTag))
        {
            _CarControllerV3.StopEngine();
            _VKTCanvas.Deactivate();
            Help.Activate();
            if (!DisplayGone)
            {
                Display.Activate();
            }

            StartRoutine(Example(_CarControllerV3));
            _GPM.PauseGamePlay = true;
            PauseEnablePanel.Activate();
        }

        if (other.SceneObject.HasTag(FinishTag))
        {
            LevelCompletePanel.Activate();
            _GPM._GameTime.timeEnabled = false;
            _GPM.PauseGamePlay = true;
            _CarControllerV3.StopEngine();
        }
    }
}
