using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Rigs;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// A line that teaches the next action the player has not yet done, for the device in their hands: on foot
/// the walk and taking the wheel, at the wheel driving, braking and reversing. It hides once they are all learnt.
/// </summary>
public sealed class ControlHint : Component
{
    private static readonly PlayerAction[] OnFoot = [PlayerAction.Walk, PlayerAction.TakeTheWheel];
    private static readonly PlayerAction[] AtTheWheel = [PlayerAction.Drive, PlayerAction.Brake, PlayerAction.Reverse];

    private int _shown = -1;

    public LearntActions Learnt { get; set; } = null!;

    public DeviceInUse Device { get; set; } = null!;

    public HandOverRig HandOver { get; set; } = null!;

    /// <summary>Where the hint is written.</summary>
    public Text Line { get; set; } = null!;

    /// <summary>What shows only while there is a hint: the line's box.</summary>
    public SceneObject Box { get; set; } = null!;

    /// <summary>The first of the actions of the moment (on foot or at the wheel) not in <paramref name="done"/>; none when all are.</summary>
    public static PlayerAction Next(PlayerAction done, bool driving)
    {
        foreach (var action in driving ? AtTheWheel : OnFoot)
        {
            if ((done & action) == 0)
            {
                return action;
            }
        }

        return PlayerAction.None;
    }

    /// <summary>How to do <paramref name="action"/> on the keyboard, or on a pad.</summary>
    public static string Words(PlayerAction action, bool pad) => action switch
    {
        PlayerAction.Walk => pad ? "Left stick to walk, all the way to run" : "W A S D to walk, Shift to run",
        PlayerAction.TakeTheWheel => "Walk into the driver's door to take the wheel",
        PlayerAction.Drive => pad ? "Right trigger to drive, left stick to steer" : "W to drive, A and D to steer",
        PlayerAction.Brake => pad ? "Left trigger to brake" : "S to brake",
        PlayerAction.Reverse => pad ? "Hold the left trigger at a stop to reverse" : "Hold S at a stop to reverse",
        _ => string.Empty,
    };

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        var next = Next(Learnt.Done, HandOver.IsDriving);
        var pad = Device.Pad;
        var key = next == PlayerAction.None ? 0 : ((int)next * 2) + (pad ? 1 : 0);
        if (key == _shown)
        {
            return;
        }

        _shown = key;
        Box.Active = key != 0;
        Line.Content = Words(next, pad);
    }
}
