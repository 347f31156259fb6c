using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>
/// Hands control between the guard and the van: walking into the door zone gets in and starts the engine;
/// E (or the pad's North button) with the van nearly stopped gets out by the door.
/// </summary>
public sealed class SandboxControlSwitch : Component
{
    private bool _getInAsked;

    /// <summary>The guard on foot.</summary>
    public GuardController? Guard { get; set; }

    /// <summary>The van's drive controller.</summary>
    public DriveController? Van { get; set; }

    /// <summary>The camera that follows the guard, on the same object as <see cref="DriveCamera"/>.</summary>
    public OnFootFollowCamera? WalkCamera { get; set; }

    /// <summary>The camera that follows the van.</summary>
    public VehicleFollowCamera? DriveCamera { get; set; }

    /// <summary>True while the player drives the van.</summary>
    public bool IsDriving { get; private set; }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (Guard is not null)
        {
            Guard.TriggerEntered += OnGuardTrigger;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (Guard is not null)
        {
            Guard.TriggerEntered -= OnGuardTrigger;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Guard is null || Van is null)
        {
            return;
        }

        if (!IsDriving && _getInAsked)
        {
            GetIn(Guard, Van);
        }
        else if (IsDriving && (Input.WentDown(Key.E) || Input.WentDown(GamepadButton.North))
            && MathF.Abs(Van.CurrentSpeed) < DriveController.NearlyStoppedSpeed)
        {
            GetOut(Guard, Van);
        }

        _getInAsked = false;
    }

    // Acted on in the next update rather than inside the physics step that raised it.
    private void OnGuardTrigger(Collider other) => _getInAsked |= other.SceneObject.HasTag(SandboxVan.EnterTag);

    private void GetIn(GuardController guard, DriveController van)
    {
        guard.SceneObject.Deactivate();
        van.Enabled = true;
        van.StartEngine();
        SwitchCameras(driving: true);
        IsDriving = true;
    }

    private void GetOut(GuardController guard, DriveController van)
    {
        van.StopEngine();
        van.Enabled = false;
        guard.Teleport(van.Transform.TransformPoint(SandboxVan.DoorExit), van.Transform.Forward);
        guard.SceneObject.Activate();
        SwitchCameras(driving: false);
        IsDriving = false;
    }

    private void SwitchCameras(bool driving)
    {
        // Both drive the one camera: only one may be on at a time, and the one turned on snaps behind its target.
        if (driving)
        {
            WalkCamera?.Enabled = false;
            DriveCamera?.Enabled = true;
        }
        else
        {
            DriveCamera?.Enabled = false;
            WalkCamera?.Enabled = true;
        }
    }
}
