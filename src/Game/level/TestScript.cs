using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Levels;

/// <summary>
/// The player-control switch, on the guard: on foot when it first runs, driving once the guard reaches
/// the vehicle's entry zone, on foot again when a mission asks.
/// </summary>
public class TestScript : Component
{
    private const string EnterTag = "enter";

    public SceneObject EnterCar = null!;
    public GamePlayManager _GPM = null!;
    public SceneObject? _DtsCanvas;
    public SceneObject? _CarControllerV3;
    public SceneObject? _VKTcanvas;
    public SceneObject _VKTcamera = null!;
    public LevelManager _LevelManager = null!;

    /// <summary>Hands control to the vehicle; ignored unless both panels and the vehicle are set.</summary>
    public void EnableControl()
    {
        if (!_DtsCanvas.IsAlive() || !_CarControllerV3.IsAlive() || !_VKTcanvas.IsAlive())
        {
            return;
        }

        EnterCar.Deactivate();
        EnterCar.GetComponent<ParticleEffect>()!.Stop();
        _LevelManager.Security.Deactivate();
        _DtsCanvas.Deactivate();
        _VKTcamera.GetComponent<OnFootFollowCamera>()!.Enabled = false;
        _VKTcamera.GetComponent<VehicleFollowCamera>()!.Enabled = true;
        _CarControllerV3.Activate();
        DriveOf(_CarControllerV3).StartEngine();
        _VKTcanvas.Activate();
    }

    /// <summary>Takes control away from the vehicle; the on-foot camera, the entry marker and the guard are left to the caller.</summary>
    public void DisableControl()
    {
        _DtsCanvas!.Activate();
        _CarControllerV3!.Deactivate();
        _VKTcanvas!.Deactivate();
        _VKTcamera.GetComponent<VehicleFollowCamera>()!.Enabled = false;
        DriveOf(_CarControllerV3).StopEngine();
    }

    protected override void OnFirstFrame() => DisableControl();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.HasTag(EnterTag))
        {
            _GPM._GameTime.Enabled = true;
            EnableControl();
        }
    }

    // The drive controller has to sit beside the van's body, so the controller object may be below it.
    private static DriveController DriveOf(SceneObject controller) => controller.FindComponentAbove<DriveController>()!;
}
