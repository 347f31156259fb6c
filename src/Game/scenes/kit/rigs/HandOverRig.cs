using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Kit.Rigs;

/// <summary>
/// The guard-to-vehicle hand-over the levels use, wired: the control switch on the guard, the vehicle's
/// controller object, the door marker's effect, the on-foot and the driving panels, and a message line on
/// the driving panel.
/// </summary>
public sealed class HandOverRig
{
    private HandOverRig(TestScript control, SceneObject controller, Canvas onFoot, Canvas driving, FlashMessage notice)
    {
        Control = control;
        Controller = controller;
        OnFootPanel = onFoot;
        DrivingPanel = driving;
        Notice = notice;
    }

    /// <summary>The control switch, on the guard.</summary>
    public TestScript Control { get; }

    /// <summary>The vehicle's controller object: the vehicle takes input only while it is active.</summary>
    public SceneObject Controller { get; }

    /// <summary>Shown while the guard walks.</summary>
    public Canvas OnFootPanel { get; }

    /// <summary>Shown while the guard drives.</summary>
    public Canvas DrivingPanel { get; }

    /// <summary>A message line on the driving panel.</summary>
    public FlashMessage Notice { get; }

    /// <summary>True while the vehicle has the controls.</summary>
    public bool IsDriving => Controller.IsActiveSelf;

    /// <summary>
    /// Wires the hand-over between <paramref name="guard"/> and <paramref name="vehicle"/>; the panels carry
    /// <paramref name="onFootHint"/> and <paramref name="drivingHint"/> along their bottom edge.
    /// </summary>
    public static HandOverRig Build(World world, GuardController guard, BuiltVehicle vehicle, CameraRig cameras, PlayRig play, string onFootHint = "", string drivingHint = "")
    {
        vehicle.DoorZone.AddComponent<ParticleEffect>().Play();
        var controller = new SceneObject(world, "Controller", vehicle.Transform, active: false);
        controller.AddComponent<DriveControlSwitch>();

        var onFoot = Panel(world, "On-foot controls", onFootHint);
        var driving = Panel(world, "Driving controls", drivingHint);
        var line = UiFactory.Label(driving, string.Empty, new Vector2(0.5f, 0.82f), Vector2.Zero, new Vector2(800f, 50f), 30f, TextPlacement.Centre);
        line.SceneObject.Name = "Message";
        line.Color = UiFactory.AccentColor;
        line.Enabled = false;
        var notice = line.SceneObject.AddComponent<FlashMessage>();
        driving.SceneObject.Deactivate();

        var control = guard.SceneObject.AddComponent<TestScript>();
        control.EnterCar = vehicle.DoorZone;
        control._GPM = play.Play;
        control._DtsCanvas = onFoot.SceneObject;
        control._CarControllerV3 = controller;
        control._VKTcanvas = driving.SceneObject;
        control._VKTcamera = cameras.SceneObject;
        control._LevelManager = play.Levels;
        return new HandOverRig(control, controller, onFoot, driving, notice);
    }

    private static Canvas Panel(World world, string name, string hint)
    {
        var canvas = UiFactory.Canvas(world, name);
        if (hint.Length > 0)
        {
            var label = UiFactory.Label(canvas, hint, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1200f, 32f), 20f, TextPlacement.Centre);
            label.Color = new Color(1f, 1f, 1f, 0.85f);
        }

        return canvas;
    }
}
