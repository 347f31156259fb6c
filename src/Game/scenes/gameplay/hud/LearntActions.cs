using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Notes each action the player does by their own hand (not the autopilot's) for the first time, and keeps
/// the list in the profile under <see cref="Key"/>, so the hints that teach them stop once learnt.
/// </summary>
public sealed class LearntActions : Component
{
    /// <summary>Where the learnt actions are stored, as <see cref="PlayerAction"/> flags.</summary>
    public const string Key = "hints_done";

    // A step or two is no walk yet; the hint stays until the player has walked a moment.
    private const float WalkSeconds = 1f;
    private const float PedalDown = 0.5f;
    private const float DrivingSpeed = 2f;

    private float _walked;
    private bool _wasDriving;
    private bool _lastStepsByHand;

    public GuardController Guard { get; set; } = null!;

    public HandOverRig HandOver { get; set; } = null!;

    public DriveController Drive { get; set; } = null!;

    /// <summary>The actions done so far, in this drive or before.</summary>
    public PlayerAction Done { get; private set; }

    /// <summary>The actions stored in the profile of <paramref name="world"/>.</summary>
    public static PlayerAction Stored(World world) => (PlayerAction)world.Application.Settings.GetInt(Key) & PlayerAction.All;

    protected override void OnCreated() => Done = Stored(World);

    protected override void OnFrame()
    {
        if (Done == PlayerAction.All)
        {
            return;
        }

        var driving = HandOver.IsDriving;
        if (!driving)
        {
            _lastStepsByHand = Guard.ScriptedInput is null;
            if (_lastStepsByHand && Guard.TargetSpeed > 0f)
            {
                _walked += Clock.FrameSeconds;
                Learn(_walked >= WalkSeconds ? PlayerAction.Walk : PlayerAction.None);
            }
        }
        else
        {
            Learn(!_wasDriving && _lastStepsByHand ? PlayerAction.TakeTheWheel : PlayerAction.None);
            if (Drive.ScriptedInput is null && Drive.IsEngineRunning)
            {
                var input = Drive.AppliedInput;
                var speed = Drive.CurrentSpeed;
                Learn(input.Throttle > PedalDown && speed > DrivingSpeed ? PlayerAction.Drive : PlayerAction.None);
                Learn(input.Brake > PedalDown && speed > DriveController.NearlyStoppedSpeed ? PlayerAction.Brake : PlayerAction.None);
                Learn(input.Brake > PedalDown && speed < -DriveController.NearlyStoppedSpeed ? PlayerAction.Reverse : PlayerAction.None);
            }
        }

        _wasDriving = driving;
    }

    private void Learn(PlayerAction action)
    {
        if (action == PlayerAction.None || (Done & action) != 0)
        {
            return;
        }

        Done |= action;
        var settings = World.Application.Settings;
        settings.SetInt(Key, (int)Done);
        settings.Save();
    }
}
