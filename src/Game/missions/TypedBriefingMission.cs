using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;
using CashRoute.Game.Levels;
using CashRoute.Game.UI;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Missions;

/// <summary>
/// What the briefing missions that type their display out share, on the van: the help control types the display
/// over held play, a briefing volume stops the van and holds play over the display, and "Finish" shows the
/// level-complete panel. Each level says its own first frame and the tag of its briefing volume.
/// </summary>
/// <typeparam name="TMission">The level's own mission class: the one its first frame enables on the van.</typeparam>
public abstract class TypedBriefingMission<TMission> : Component
    where TMission : TypedBriefingMission<TMission>
{
    private const string FinishTag = "Finish";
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

    /// <summary>The tag of the volume that stops the van for the briefing.</summary>
    protected abstract string BriefingTag { get; }

    // The help control destroys the display; steps on it are skipped from then on. Unwired still fails here.
    protected bool DisplayGone => Display.IsDestroyed;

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

    /// <summary>Enables this level's mission on the van.</summary>
    protected void EnableOnVan() => _CarControllerV3.GetComponent<TMission>()!.Enabled = true;

    /// <summary>What the level adds to its briefing once the driving controls are hidden and before the help shows.</summary>
    protected virtual void CueBriefing()
    {
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.HasTag(BriefingTag))
        {
            _CarControllerV3.StopEngine();
            _VKTCanvas.Deactivate();
            CueBriefing();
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
