using System.Numerics;
using CashRoute.Engine.Hosting;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Sandbox;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Scenes;

/// <summary>The sandbox scene loaded in a game world, with its guard, van, control switch and cameras at hand.</summary>
public sealed class SandboxRun : IDisposable
{
    public SandboxRun()
    {
        GameScenes.Register(Game.World.Scenes);
        Game.World.OpenSceneNow(Game.World.Scenes.IndexOf(SandboxScene.Name));
        Control = Game.World.FindFirst<TestScript>()!;
        Guard = Control.GetComponent<GuardController>()!;
        Van = Game.World.FindFirst<DriveController>(includeInactive: true)!;
        WalkCamera = Control._VKTcamera.GetComponent<OnFootFollowCamera>()!;
        DriveCamera = Control._VKTcamera.GetComponent<VehicleFollowCamera>()!;
    }

    public GameWorld Game { get; } = new();

    public HeadlessRunner Runner => Game.Runner;

    public TestScript Control { get; }

    public GuardController Guard { get; }

    public DriveController Van { get; }

    public OnFootFollowCamera WalkCamera { get; }

    public VehicleFollowCamera DriveCamera { get; }

    /// <summary>The line on the driving panel that says why the guard cannot get out.</summary>
    public FlashMessage Notice => Control._VKTcanvas!.FindComponentBelow<FlashMessage>(includeInactive: true)!;

    public bool IsDriving => Control._CarControllerV3!.IsActiveSelf;

    /// <summary>Steers the guard straight at the door zone until he has the wheel; false if he never got there.</summary>
    public bool WalkIntoVan(int maxFrames = 60 * 15)
    {
        var zone = Control.EnterCar.Transform;
        var walkedIn = Runner.StepUntil(
            () =>
            {
                var way = zone.Position - Guard.Transform.Position;
                Guard.ScriptedInput = Vector3.Normalize(way with { Y = 0f }) * 0.9f;
                return IsDriving;
            },
            maxFrames);
        Guard.ScriptedInput = null;
        return walkedIn;
    }

    public void Dispose() => Game.Dispose();
}
