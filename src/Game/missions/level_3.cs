using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;
using CashRoute.Game.Levels;
using CashRoute.Game.UI;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Missions;

/// <summary>
/// The third level's briefing mission, on the van: the timer waits for play to be resumed, a "Thief" volume
/// stops the van and holds play over the display and its sound, and "Finish" shows the level-complete panel.
/// </summary>
public class level_3 : Component
{
    private const string BriefingTag = "Thief";
    private const string FinishTag = "Finish";
    private const float RestartSeconds = 0.2f;
    private const float DisplayLifeSeconds = 2f;

    public SceneObject BriefCase = null!;
    public GamePlayManager _GPM = null!;
    public SceneObject Help = null!;
    public SceneObject Display = null!;
    public SceneObject _VKTCanvas = null!;
    public SceneObject PauseEnablePanel = null!;
    public SceneObject LevelCompletePanel = null!;
    public TestScript _TS = null!;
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

    // No release routine: the timer stays held until play is first resumed, which runs it.
    protected override void OnFirstFrame()
    {
        _GPM._GameTime.timeEnabled = false;
        _TS.GetComponent<HandIK>()!.Enabled = false;
        BriefCase.Deactivate();
        _CarControllerV3.GetComponent<level_3>()!.Enabled = true;
        Display.GetComponent<AudioSource>()!.Enabled = false;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.HasTag(BriefingTag))
        {
            _CarControllerV3.StopEngine();
            _VKTCanvas.Deactivate();
            if (!DisplayGone)
            {
                Display.GetComponent<AudioSource>()!.Enabled = true;
            }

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
