/*
 * Plays mouse, keyboard and gamepad input into a headless world and checks which buttons react.
 * UiScene builds the canvases and buttons, and a button given a clicks list adds its name there
 * when pressed, so the list shows both which one ran and how often. Focus is read from the buttons
 * or from UiInput for the world. The last two tests look at the click event itself: a listener
 * that throws, and an event with no listeners left.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x from 100 and y from 100 up to 150. The corner at 100, 100 counts as
    /// inside, but a click at y 150, on the far edge, is already outside.
    /// </summary>
    [Theory]
    [InlineData(150f, 125f, 1)]
    [InlineData(100f, 100f, 1)]
    [InlineData(99f, 125f, 0)]
    [InlineData(150f, 150f, 0)]
    public void Click_WhenSimulatedMouseClicks_RunsOnClickOnlyInsideTheButton(float x, float y, int expected)
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        UiScene.Button(w, "Play", UiScene.Canvas(w), new Rect(100, 100, 100, 50), clicks);

        UiScene.Click(w, new Vector2(x, y));
        // Other tests assert straight after the click, so these frames are not needed for it to
        // arrive; they would expose a click that ran more than once.
        w.Step(3);

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Click_WhenPressedThenReleasedElsewhere_IsCancelled()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        UiScene.Button(w, "Play", UiScene.Canvas(w), new Rect(100, 100, 100, 50), clicks);
        var keys = w.Runner.Keys;

        keys.MousePosition = new Vector2(150, 125);
        keys.PressMouse(MouseButton.Left);
        // The press needs a frame of its own over the button. Moving the mouse before this step
        // would mean the button was never pressed at all.
        w.Step();
        keys.MousePosition = new Vector2(600, 600);
        keys.ReleaseMouse(MouseButton.Left);
        w.Step();

        Assert.Empty(clicks);
    }

    /// <summary>
    /// The last case has equal orders: the click then goes to "Top", whose canvas was created
    /// later.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Top")]
    [InlineData(1, 0, "Bottom")]
    [InlineData(0, 0, "Top")]
    public void Click_WhenCanvasesOverlap_GoesToTheHigherSortOrder(int bottomOrder, int topOrder, string expected)
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var area = new Rect(100, 100, 100, 50);
        UiScene.Button(w, "Bottom", UiScene.Canvas(w, bottomOrder, "Below"), area, clicks);
        UiScene.Button(w, "Top", UiScene.Canvas(w, topOrder, "Above"), area, clicks);

        UiScene.Click(w, area.Center);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Click_WhenLabelChildIsHit_ClicksTheButtonButAnImageAboveBlocksIt()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(w);
        var button = UiScene.Button(w, "Play", canvas, new Rect(100, 100, 100, 50), clicks);
        // The label is a child stretched over the button, so the click lands on its text and has
        // to be passed up to the button.
        var label = w.Object("Label", button.SceneObject).AddComponent<UiRect>();
        label.Stretch();
        label.SceneObject.AddComponent<Text>().Content = "Play";

        UiScene.Click(w, new Vector2(150, 125));
        // Added after the first click, as a later sibling that fills the screen. The same click is
        // then repeated and must be stopped by the picture, so two clicks give one "Play".
        UiScene.Element(w, "Cover", canvas, new Rect(0, 0, 1280, 720)).AddComponent<Picture>();
        UiScene.Click(w, new Vector2(150, 125));

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Click_WhenNotInteractable_DoesNothing()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var button = UiScene.Button(w, "Play", UiScene.Canvas(w), new Rect(100, 100, 100, 50), clicks);
        button.Usable = false;

        UiScene.Click(w, new Vector2(150, 125));

        Assert.Empty(clicks);
        Assert.Equal(ControlState.Disabled, button.ShownState);
        Assert.Equal(button.Colors.Disabled, button.Face!.Tint);
    }

    /// <summary>
    /// The inputs are delegates because the world whose keys they act on is made inside the test.
    /// The first moves focus, the second submits; the text just labels a failed assertion.
    /// </summary>
    public static TheoryData<string, Action<SimulatedInput>, Action<SimulatedInput>> FocusInputs => new()
    {
        { "keyboard tab and enter", k => k.Tap(Key.Tab), k => k.Tap(Key.Enter) },
        { "keyboard arrows and space", k => k.Tap(Key.Down), k => k.Tap(Key.Space) },
        { "gamepad d-pad and south", k => k.TapButton(GamepadButton.DPadDown), k => k.TapButton(GamepadButton.South) },
    };

    [Theory]
    [MemberData(nameof(FocusInputs))]
    public void Submit_WhenFocusMovedByKeysOrPad_PressesTheFocusedButton(string name, Action<SimulatedInput> next, Action<SimulatedInput> submit)
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(w);
        var first = UiScene.Button(w, "First", canvas, new Rect(100, 100, 200, 50), clicks);
        var second = UiScene.Button(w, "Second", canvas, new Rect(100, 200, 200, 50), clicks);
        var keys = w.Runner.Keys;

        // With nothing focused yet, the first move lands on the first button, not on the second.
        next(keys);
        // Two frames let the key go down and come up again, so that the next tap of it counts as a
        // new press.
        w.Step(2);
        Assert.True(first.IsFocused, name);
        Assert.Equal(first.Colors.Focused, first.Face!.Tint);

        next(keys);
        w.Step(2);
        submit(keys);
        w.Step(2);

        Assert.True(second.IsFocused, name);
        Assert.False(first.IsFocused, name);
        // Passing over "First" must not press it, so the submit leaves a single entry.
        Assert.Equal(["Second"], clicks);
    }

    [Fact]
    public void Focus_WhenFocusedButtonIsHidden_IsDroppedAndSubmitDoesNothing()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var button = UiScene.Button(w, "Play", UiScene.Canvas(w), new Rect(100, 100, 100, 50), clicks);
        button.Focus();
        // Hidden with no frame run in between, so the Enter below arrives in the first frame after
        // the focused button has gone.
        button.SceneObject.Deactivate();

        w.Runner.Keys.Tap(Key.Enter);
        w.Step();

        Assert.Null(UiInput.For(w.World).Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Invoke_WhenOneListenerThrows_LogsItAndRunsTheOthers()
    {
        using var w = new TestWorld();
        var calls = new List<string>();
        var button = UiScene.Button(w, "Play", UiScene.Canvas(w), new Rect(100, 100, 100, 50));
        button.Clicked.Subscribe(() => calls.Add("first"));
        // Placed between the other two, so that "third" in the list proves the remaining listeners
        // still ran.
        button.Clicked.Subscribe(() => throw new InvalidOperationException("boom"));
        button.Clicked.Subscribe(() => calls.Add("third"));

        UiScene.Click(w, new Vector2(150, 125));

        Assert.Equal(["first", "third"], calls);
        Assert.Single(w.LogLines.Messages, m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Invoke_WhenNoListenerOrListenerRemoved_CallsNothingAndLogsNothing()
    {
        using var w = new TestWorld();
        var calls = 0;
        var e = new UiEvent();
        // Raising an event with no subscribers must simply return.
        e.Raise();
        void Count() => calls++;
        e.Subscribe(Count);
        // Both uses of Count convert to equal delegates, with the same target and method, so the
        // one subscribed can be found again. Two separately written lambdas would not be equal.
        e.Unsubscribe(Count);

        e.Raise();

        Assert.Equal(0, calls);
        Assert.Equal(0, e.SubscriberCount);
        Assert.Empty(w.LogLines.Messages);
    }
}
