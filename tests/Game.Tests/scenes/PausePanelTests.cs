/*
 * Covers pausing and resuming in the sandbox, quitting from the pause panel, and keys that must be
 * ignored meanwhile. Tests feed input to the runner and step frames, then compare the panel, the
 * world's clock, the play manager's flag and the guard's position. Frames go on being stepped
 * while the game is paused, so standing still is down to the clock and not to an idle runner.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes;

public sealed class PausePanelTests : IDisposable
{
    private readonly SandboxRun _run = new();
    private readonly PausePanel _pause;

    public PausePanelTests()
    {
        _pause = _run.Game.World.FindFirst<PausePanel>()!;
        // One frame runs before a test sends its first key.
        _run.Runner.Step();
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("click resume")]
    [InlineData("submit")]
    [InlineData("start button")]
    public void Escape_InTheSandbox_PausesWithAPanel_AndEachWayOfResumingCarriesOn(string resume)
    {
        var runner = _run.Runner;
        var play = _run.Control._GPM;
        // W stays down for the rest of the test. It gives the guard a reason to move, so his
        // standing still shows the pause and his moving later shows the resume.
        runner.Keys.Press(Key.W);
        runner.StepSeconds(0.5f);
        Assert.False(_pause.IsPaused);

        if (resume == "start button")
        {
            runner.Keys.TapButton(GamepadButton.Start);
        }
        else
        {
            runner.Keys.Tap(Key.Escape);
        }

        runner.Step();
        // Sampled after the frame that pauses; the next 30 frames must change neither value, hence
        // the exact comparisons.
        var held = _run.Guard.Transform.Position;
        var clock = runner.World.Clock.ElapsedPrecise;
        runner.Step(30);

        Assert.True(_pause.IsPaused && _pause.Panel.IsActiveInScene);
        Assert.Equal((0f, true), (runner.World.Clock.Speed, play.PauseGamePlay));
        Assert.Equal(held, _run.Guard.Transform.Position);
        Assert.Equal(clock, runner.World.Clock.ElapsedPrecise);
        // Focus starts on the resume button, which is why a plain Enter resumes in the submit
        // case.
        Assert.Same(_pause.Resume, UiInput.For(runner.World).Focused);

        switch (resume)
        {
            case "escape": runner.Keys.Tap(Key.Escape); runner.Step(); break;
            case "click resume": Click(_pause.Resume); break;
            case "start button": runner.Keys.TapButton(GamepadButton.Start); runner.Step(); break;
            default: runner.Keys.Tap(Key.Enter); runner.Step(); break;
        }

        Assert.False(_pause.IsPaused || _pause.Panel.IsActiveSelf);
        Assert.Equal((1f, false), (runner.World.Clock.Speed, play.PauseGamePlay));
        runner.StepSeconds(0.5f);
        Assert.NotEqual(held, _run.Guard.Transform.Position);
        Assert.False(runner.World.Application.QuitRequested);
        Assert.Empty(_run.Game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_OnThePausePanel_AsksTheApplicationToQuit(bool click)
    {
        var runner = _run.Runner;
        runner.Keys.Tap(Key.Escape);
        runner.Step(2);

        if (click)
        {
            Click(_pause.Quit);
        }
        else
        {
            // Focus begins on the resume button, so one press down reaches Quit before Enter
            // submits it.
            runner.Keys.Tap(Key.Down);
            runner.Step();
            Assert.Same(_pause.Quit, UiInput.For(runner.World).Focused);
            runner.Keys.Tap(Key.Enter);
            runner.Step();
        }

        Assert.True(runner.World.Application.QuitRequested);
    }

    [Fact]
    public void GettingOutKey_WhilePaused_DoesNothing()
    {
        Assert.True(_run.WalkIntoVan());
        _run.Runner.Keys.Tap(Key.Escape);
        _run.Runner.Step();

        // The guard has only just taken the wheel and the van stands still, so the pause is what
        // keeps this key from letting him out.
        _run.Runner.Keys.Tap(Key.E);
        _run.Runner.Step();

        Assert.True(_run.IsDriving);
    }

    public void Dispose() => _run.Dispose();

    private void Click(Button button)
    {
        var at = button.GetComponent<UiRect>()!.ScreenRect.Center;
        _run.Runner.Keys.ClickAt(at);
        _run.Runner.Step(2); // Pressed in the first frame, released (the click) in the second.
    }
}
