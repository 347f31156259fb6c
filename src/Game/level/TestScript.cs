using CashRoute.Engine;
using CashRoute.Engine.Physics;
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

    public GameObject EnterCar = null!;
    public GamePlayManager _GPM = null!;
    public GameObject? _DtsCanvas;
    public GameObject? _CarControllerV3;
    public GameObject? _VKTcanvas;
    public GameObject _VKTcamera = null!;
    public LevelManager _LevelManager = null!;

    /// <summary>Hands control to the vehicle; ignored unless both panels and the vehicle are set.</summary>
    public void EnableControl()
    {
        if (!_DtsCanvas.IsAlive() || !_CarControllerV3.IsAlive() || !_VKTcanvas.IsAlive())
        {
            return;
        }

        EnterCar.SetActive(false);
        EnterCar.GetComponent<ParticleEffect>()!.Stop();
        _LevelManager.Security.SetActive(false);
        _DtsCanvas.SetActive(false);
        _VKTcamera.GetComponent<OnFootFollowCamera>()!.Enabled = false;
        _VKTcamera.GetComponent<VehicleFollowCamera>()!.Enabled = true;
        _CarControllerV3.SetActive(true);
        DriveOf(_CarControllerV3).StartEngine();
        _VKTcanvas.SetActive(true);
    }

    /// <summary>Takes control away from the vehicle; the on-foot camera, the entry marker and the guard are left to the caller.</summary>
    public void DisableControl()
    {
        _DtsCanvas!.SetActive(true);
        _CarControllerV3!.SetActive(false);
        _VKTcanvas!.SetActive(false);
        _VKTcamera.GetComponent<VehicleFollowCamera>()!.Enabled = false;
        DriveOf(_CarControllerV3).StopEngine();
    }

    protected override void Start() => DisableControl();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(EnterTag))
        {
            _GPM._GameTime.Enabled = true;
            EnableControl();
        }
    }

    // The drive controller has to sit beside the van's body, so the controller object may be below it.
    private static DriveController DriveOf(GameObject controller) => controller.GetComponentInParent<DriveController>()!;
}
