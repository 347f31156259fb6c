using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit.Rigs;

/// <summary>
/// The scene's one camera: a camera and the listener on the main camera object, with the on-foot and the
/// driving follow cameras beside them. Only one of the two may be on at a time; the on-foot one starts on.
/// </summary>
public sealed class CameraRig
{
    private CameraRig(SceneObject obj, Camera camera, OnFootFollowCamera onFoot, VehicleFollowCamera driving)
    {
        SceneObject = obj;
        Camera = camera;
        OnFoot = onFoot;
        Driving = driving;
    }

    /// <summary>The camera object, tagged as the main camera.</summary>
    public SceneObject SceneObject { get; }

    public Camera Camera { get; }

    /// <summary>Follows the guard on foot.</summary>
    public OnFootFollowCamera OnFoot { get; }

    /// <summary>Follows the vehicle.</summary>
    public VehicleFollowCamera Driving { get; }

    /// <summary>Builds the rig following <paramref name="guard"/> on foot and <paramref name="vehicle"/> when driving.</summary>
    public static CameraRig Build(World world, Transform guard, Transform vehicle, float fieldOfView = 60f)
    {
        var obj = new SceneObject(world, "Main Camera") { Tag = Camera.PrimaryTag };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        obj.AddComponent<HearingPoint>();
        var onFoot = obj.AddComponent<OnFootFollowCamera>();
        onFoot.Target = guard;
        var driving = obj.AddComponent<VehicleFollowCamera>();
        driving.Target = vehicle;
        driving.Enabled = false;
        return new CameraRig(obj, camera, onFoot, driving);
    }
}
