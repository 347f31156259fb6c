using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// Clicks beside the button and then on it through the X server, one step at a time: each step waits
/// until the window's input shows the previous one (pointer arrived, button down, button up) before the
/// next, so nothing depends on how fast the virtual screen runs.
/// </summary>
internal sealed class PointerDriver : Component
{
    // Frames any one step may wait for the window to report it before the run gives up.
    private const int PatienceFrames = 600;

    // After the release, frames for the UI to hand the click out.
    private const int SettleFrames = 3;

    private const int MoveRepeatFrames = 30;

    private readonly Queue<(Vector2 Target, int ClicksAfter)> _plan = [];
    private XTest _pointer = null!;
    private Button _button = null!;
    private List<Vector2> _clicks = null!;
    private Stage _stage;
    private bool _planned;
    private int _waited;
    private Vector2 _target;
    private int _clicksAfter;

    private enum Stage
    {
        Next,
        Moving,
        Pressing,
        Releasing,
        Settling,
        Done,
    }

    public bool Passed { get; private set; }

    public string Outcome { get; private set; } = "not finished";

    public void Start(XTest pointer, Button button, List<Vector2> clicks)
    {
        _pointer = pointer;
        _button = button;
        _clicks = clicks;
    }

    protected override void OnFrame()
    {
        if (_stage == Stage.Done)
        {
            return;
        }

        if (!_planned)
        {
            Plan();
        }

        if (++_waited > PatienceFrames)
        {
            Finish(false, $"gave up waiting at {_stage} for {_target}; input shows {World.Input.MousePosition}, left held {World.Input.IsHeld(MouseButton.Left)}");
            return;
        }

        var input = World.Input;
        switch (_stage)
        {
            case Stage.Next:
                if (!_plan.TryDequeue(out var step))
                {
                    Finish(true, $"clicks seen: {_clicks.Count}");
                    return;
                }

                (_target, _clicksAfter) = step;
                MovePointer();
                Advance(Stage.Moving);
                break;
            case Stage.Moving when Vector2.Distance(input.MousePosition, _target) < 1.5f:
                _pointer.Left(down: true);
                Advance(Stage.Pressing);
                break;
            case Stage.Moving when _waited % MoveRepeatFrames == 0:
                // A window mapped after the first move may not have heard it.
                MovePointer();
                break;
            case Stage.Pressing when input.IsHeld(MouseButton.Left):
                _pointer.Left(down: false);
                Advance(Stage.Releasing);
                break;
            case Stage.Releasing when !input.IsHeld(MouseButton.Left):
                Advance(Stage.Settling);
                break;
            case Stage.Settling when _waited > SettleFrames:
                if (_clicks.Count != _clicksAfter)
                {
                    Finish(false, $"after the click at {_target} the button had {_clicks.Count} clicks, expected {_clicksAfter}");
                    return;
                }

                Advance(Stage.Next);
                break;
        }
    }

    // Beside the button first, so a button that takes any click fails; then its middle.
    private void Plan()
    {
        _planned = true;
        var rect = _button.GetComponent<UiRect>()!.ScreenRect;
        var beside = new Vector2(rect.X - 40f, rect.Center.Y);
        _plan.Enqueue((beside, 0));
        _plan.Enqueue((rect.Center, 1));
        Console.WriteLine($"button at {rect} on a {World.Screen.Width}x{World.Screen.Height} screen, window at {RL.GetWindowPosition()}");
    }

    private void MovePointer()
    {
        var window = RL.GetWindowPosition();
        _pointer.MoveTo((int)MathF.Round(window.X + _target.X), (int)MathF.Round(window.Y + _target.Y));
    }

    private void Advance(Stage next)
    {
        _stage = next;
        _waited = 0;
    }

    private void Finish(bool passed, string outcome)
    {
        Passed = passed;
        Outcome = outcome;
        _stage = Stage.Done;
        World.Application.Quit();
    }
}
