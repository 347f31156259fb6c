/*
 * Checks that a showing Panel with HoldsFocus set keeps keyboard and pad focus among its own
 * controls, and that focus goes back to its earlier place when the panel goes. The tests build a
 * Screen, whose outer buttons surround a hidden panel with two buttons, then send moves through
 * Press and read the focused control and the focus layer from UiInput. Showing or hiding a panel
 * is followed by a world step before anything is checked, since the frame is what updates the
 * focus. All buttons share one click list, where their names tell which side was pressed.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

/// <summary>A panel that holds focus: the keys and the pad stay among its own selectables and give focus back when it goes.</summary>
public class FocusLayerTests
{
    /// <summary>
    /// These names are matched as text in Press, whose default branch is "pad Down". A name added
    /// here without a case there would silently test that move again.
    /// </summary>
    public static TheoryData<string> Moves => ["Tab", "Shift+Tab", "Right", "Left", "Up", "Down", "pad Right", "pad Left", "pad Up", "pad Down"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void Keys_WhileALayerShows_MoveOnlyAmongItsSelectablesAndSubmitOnlyThem(string move)
    {
        using var w = new TestWorld();
        var screen = new Screen(w);
        // Focus starts on a button behind, so the layer has to take it over when it opens.
        screen.Behind[0].Focus();
        w.Step();
        screen.Layer.SceneObject.Activate();
        w.Step();

        // Five moves are more than the two buttons inside, so each direction is also tried from
        // the end of the row, where it could escape.
        for (var i = 0; i < 5; i++)
        {
            Press(w, move);
            Assert.Contains(UiInput.For(w.World).Focused, screen.Inside);
        }

        w.Runner.Keys.Tap(Key.Enter);
        w.Step(2);
        w.Runner.Keys.TapButton(GamepadButton.South);
        w.Step(2);

        // Needed because Assert.All passes on an empty list, which would hide that neither submit
        // pressed anything.
        Assert.NotEmpty(screen.Clicks);
        Assert.All(screen.Clicks, c => Assert.StartsWith("Inside", c, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Keys_WithNoLayerShowing_ReachTheScreenBehind(string move)
    {
        using var w = new TestWorld();
        var screen = new Screen(w);
        // Null is allowed in the set because a move may leave nothing focused.
        var reached = new HashSet<Control?>();

        for (var i = 0; i < 5; i++)
        {
            Press(w, move);
            reached.Add(UiInput.For(w.World).Focused);
        }

        Assert.Null(UiInput.For(w.World).FocusLayer);
        // It is enough that one of the five moves reached a button behind, as where each direction
        // leads differs.
        Assert.Contains(reached, s => screen.Behind.Contains(s));
    }

    public static TheoryData<string> WaysToGo => ["deactivated", "hidden", "made deaf", "faded out"];

    [Theory]
    [MemberData(nameof(WaysToGo))]
    public void Focus_WhenTheLayerGoes_ReturnsToTheSelectableThatHadItBefore(string how)
    {
        using var w = new TestWorld();
        var screen = new Screen(w);
        var fade = screen.Layer.SceneObject.AddComponent<PanelAnimation>();
        // Set before the panel shows and in all four cases, so that the "faded out" case can close
        // the panel by clearing the flag while its object stays active.
        fade.SetFlag(fade.OpenFlag, true);
        // Not the first button, so focus that merely fell back to the first control would fail the
        // last assertion.
        screen.Behind[1].Focus();
        w.Step();

        screen.Layer.SceneObject.Activate();
        w.Step();
        Assert.Same(screen.Inside[0], UiInput.For(w.World).Focused); // Taken in, as it was behind.
        // Moves on inside the layer, so what comes back later must be the control remembered from
        // before it opened, not the one focused last.
        Press(w, "Tab");
        Assert.Same(screen.Inside[1], UiInput.For(w.World).Focused);

        switch (how)
        {
            case "deactivated": screen.Layer.SceneObject.Deactivate(); break;
            case "hidden": screen.Layer.Visible = false; break;
            case "made deaf": screen.Layer.Interactable = false; break;
            // Takes "faded out", the one way that is not named in a case. Like the others it gets
            // a single frame to give up the focus.
            default: fade.SetFlag(fade.OpenFlag, false); break;
        }

        w.Step();

        Assert.Null(UiInput.For(w.World).FocusLayer);
        Assert.Same(screen.Behind[1], UiInput.For(w.World).Focused);
    }

    [Fact]
    public void Focus_WithALayerOverALayer_StaysInTheTopOneAndStepsBackOneLayerAtATime()
    {
        using var w = new TestWorld();
        var screen = new Screen(w);
        var top = UiScene.Canvas(w, sortOrder: 5, "Top");
        var confirm = Layer(w, top, "Confirm");
        var ok = UiScene.Button(w, "OK", confirm, new Rect(560, 500, 160, 50), screen.Clicks);
        screen.Behind[2].Focus();
        w.Step();
        screen.Layer.SceneObject.Activate();
        w.Step();
        Press(w, "Right");
        // Which of the two buttons "Right" ends on does not matter here, so it is kept and
        // compared once the upper layer has gone.
        var inLower = UiInput.For(w.World).Focused;
        Assert.Contains(inLower, screen.Inside);

        confirm.SceneObject.Activate();
        w.Step();
        Assert.Same(confirm, UiInput.For(w.World).FocusLayer);
        // The upper layer has one button, so both moves must leave focus there, although the lower
        // layer is still showing.
        Press(w, "Left");
        Press(w, "Tab");
        Assert.Same(ok, UiInput.For(w.World).Focused);

        confirm.SceneObject.Deactivate();
        w.Step();
        // Closing the upper layer goes back one level, to the lower layer's button and not to the
        // screen behind.
        Assert.Same(inLower, UiInput.For(w.World).Focused);

        screen.Layer.SceneObject.Deactivate();
        w.Step();
        Assert.Same(screen.Behind[2], UiInput.For(w.World).Focused);
    }

    [Fact]
    public void Focus_WhenALayerOpensWithNothingFocused_StaysEmptyUntilAKeyAndComesBackEmpty()
    {
        using var w = new TestWorld();
        var screen = new Screen(w);
        screen.Layer.SceneObject.Activate();
        w.Step();
        // Nothing was focused before, so opening the layer must not focus anything by itself.
        Assert.Null(UiInput.For(w.World).Focused);

        Press(w, "Down");
        Assert.Same(screen.Inside[0], UiInput.For(w.World).Focused);

        screen.Layer.SceneObject.Deactivate();
        w.Step();
        // The layer had "Inside yes" focused, but the state before it opened was empty, and that
        // is what returns.
        Assert.Null(UiInput.For(w.World).Focused);
    }

    /// <summary>
    /// Plays one move over two frames: the key goes down in the first and is up in the second.
    /// </summary>
    private static void Press(TestWorld w, string move)
    {
        var keys = w.Runner.Keys;
        switch (move)
        {
            case "Tab": keys.Tap(Key.Tab); break;
            // Shift is pressed, not tapped, so that it is still held in the frame that sees Tab go
            // down.
            case "Shift+Tab": keys.Press(Key.LeftShift); keys.Tap(Key.Tab); break;
            case "Right": keys.Tap(Key.Right); break;
            case "Left": keys.Tap(Key.Left); break;
            case "Up": keys.Tap(Key.Up); break;
            case "Down": keys.Tap(Key.Down); break;
            case "pad Right": keys.TapButton(GamepadButton.DPadRight); break;
            case "pad Left": keys.TapButton(GamepadButton.DPadLeft); break;
            case "pad Up": keys.TapButton(GamepadButton.DPadUp); break;
            default: keys.TapButton(GamepadButton.DPadDown); break;
        }

        w.Step();
        // Done after every move, though just Shift+Tab pressed it, so a held Shift cannot turn a
        // later Tab around.
        keys.Release(Key.LeftShift);
        w.Step(); // A key tapped again on the very next frame would read as still held.
    }

    // A full-screen panel that holds focus, hidden, with nothing under it but its own buttons.
    private static Panel Layer(TestWorld w, Canvas canvas, string name)
    {
        var obj = UiScene.Element(w, name, canvas, new Rect(0, 0, 1280, 720));
        var layer = obj.AddComponent<Panel>();
        layer.HoldsFocus = true;
        // Hidden last, once it is set up, so a test decides when the layer opens by activating its
        // object.
        obj.Deactivate();
        return layer;
    }

    /// <summary>Buttons on every side of the screen, and a hidden layer in the middle with two of its own.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// Clicks has its initializer run before this body, so the list exists when the buttons
        /// receive it. Layer must be set before Inside, whose buttons are its children.
        /// </summary>
        public Screen(TestWorld w)
        {
            var canvas = UiScene.Canvas(w);
            Behind =
            [
                UiScene.Button(w, "Behind left", canvas, new Rect(40, 335, 160, 50), Clicks),
                UiScene.Button(w, "Behind right", canvas, new Rect(1080, 335, 160, 50), Clicks),
                UiScene.Button(w, "Behind top", canvas, new Rect(560, 40, 160, 50), Clicks),
                UiScene.Button(w, "Behind bottom", canvas, new Rect(560, 630, 160, 50), Clicks),
            ];
            // The class name is needed because plain Layer means the property inside Screen.
            Layer = FocusLayerTests.Layer(w, canvas, "Dialog");
            // These lie in the same row as the left and right buttons behind, at y 335. From x 700
            // a "Right" would go on to the button at x 1080 if the layer did not hold it.
            Inside =
            [
                UiScene.Button(w, "Inside yes", Layer, new Rect(420, 335, 160, 50), Clicks),
                UiScene.Button(w, "Inside no", Layer, new Rect(700, 335, 160, 50), Clicks),
            ];
        }

        public List<string> Clicks { get; } = [];

        /// <summary>
        /// The order is left, right, top, bottom, and the tests pick buttons by these indexes.
        /// </summary>
        public Control[] Behind { get; }

        public Panel Layer { get; }

        public Control[] Inside { get; }
    }
}
