/*
 * Checks how a panel opens and closes through its "IsOpen" flag, and when a button on it takes
 * clicks. Menu builds the panel, its animation and a button in a headless world, and the tests set
 * the flag and step frames by hand. Progress depends on frames stepped, so each check counts them
 * against the transition length.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class PanelAnimationTests
{
    // A quarter-second transition at 60 frames a second.
    private const int TransitionFrames = 15;

    [Fact]
    public void SetBool_WhenGameIsPaused_OpensAndClosesThePanelInRealTime()
    {
        using var w = new TestWorld();
        var (panel, animator, _) = Menu(w, new List<string>());
        // With the game clock at zero, the transition can only finish if it runs on real time.
        w.World.Clock.Speed = 0f;
        Assert.False(panel.Visible);

        animator.SetFlag("IsOpen", true);
        // Integer division gives 7 of 15 frames, so the panel is caught midway; the ranges are
        // loose so they fix no easing curve.
        w.Step(TransitionFrames / 2);
        Assert.True(panel.Visible);
        Assert.True(animator.IsMoving);
        Assert.InRange(panel.Alpha, 0.1f, 0.9f);
        Assert.InRange(panel.Transform.LocalScale.X, animator.ClosedScale, 1f);

        w.Step(TransitionFrames);
        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.False(animator.IsMoving);

        animator.SetFlag("IsOpen", false);
        w.Step(TransitionFrames + 1);
        Assert.False(panel.Visible);
        Assert.Equal(0f, animator.OpenAmount);
        Assert.True(animator.GetFlag("IsOpen") is false);
    }

    [Fact]
    public void Click_WhenPanelIsClosedOrClosing_DoesNothing()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var (_, animator, _) = Menu(w, clicks);
        // The button's centre once the panel is fully open (scale 1).
        var at = new Vector2(340 + 200 + 100, 160 + 150 + 30);

        UiScene.Click(w, at);
        Assert.Empty(clicks);

        animator.SetFlag("IsOpen", true);
        w.Step(TransitionFrames + 1);
        UiScene.Click(w, at);
        Assert.Equal(["Resume"], clicks);

        animator.SetFlag("IsOpen", false);
        // Click steps two frames of its own, so this one lands early in the 15-frame closing.
        UiScene.Click(w, at);
        w.Step(TransitionFrames);
        UiScene.Click(w, at);
        Assert.Equal(["Resume"], clicks);
    }

    private static (Panel Panel, PanelAnimation Animation, Button Button) Menu(TestWorld w, List<string> clicks)
    {
        var canvas = UiScene.Canvas(w);
        var obj = UiScene.Element(w, "Pause", canvas, new Rect(340, 160, 600, 400));
        var panel = obj.AddComponent<Panel>();
        var animator = obj.AddComponent<PanelAnimation>();
        var button = UiScene.Button(w, "Resume", panel, new Rect(200, 150, 200, 60), clicks);
        return (panel, animator, button);
    }
}
