using CashRoute.Engine;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Kit.Rigs;

/// <summary>
/// Gives the camera back to the guard whenever he is on foot in the scene and the vehicle has no driver: a
/// mission that takes him out at a cash spot leaves the cameras to the scene, and he has a walk ahead.
/// </summary>
public sealed class CameraHandBack : Component
{
    public CameraRig Cameras { get; set; } = null!;

    public HandOverRig HandOver { get; set; } = null!;

    public SceneObject Guard { get; set; } = null!;

    protected override void OnLateFrame()
    {
        if (!HandOver.IsDriving && Guard.IsActiveInScene && !Cameras.OnFoot.Enabled)
        {
            Cameras.Driving.Enabled = false;
            Cameras.OnFoot.Enabled = true;
        }
    }
}
