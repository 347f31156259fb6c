/*
 * Checks that sliders and toggles report real changes only, and that mouse and keyboard input
 * reaches them. The table-driven tests set a quiet start value, subscribe a list to Changed, apply
 * one change and compare the list with the expected notifications. The input tests place the
 * control on a canvas, feed the runner's keys and step frames, since input takes effect only when
 * a frame runs.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class SliderToggleTests
{
    /// <summary>
    /// Each row holds a name, the start value, the change and the values Changed should report.
    /// Clamping comes before the comparison: from 1, setting 2 gives 1 again and reports nothing,
    /// while from 0.2, setting 5 reports 1.
    /// </summary>
    public static TheoryData<string, float, Action<Slider>, float[]> SliderChanges => new()
    {
        { "same value", 0.5f, s => s.Value = 0.5f, [] },
        { "refresh to the current value", 0.3f, s => s.Value = s.Value, [] },
        { "clamped to the value it has", 1f, s => s.Value = 2f, [] },
        { "real change", 0.2f, s => s.Value = 0.6f, [0.6f] },
        { "above the range", 0.2f, s => s.Value = 5f, [1f] },
        { "without notify", 0.2f, s => s.SetValueQuietly(0.7f), [] },
        { "normalised", 0f, s => s.NormalizedValue = 0.25f, [0.25f] },
        { "twice to the same", 0f, s => { s.Value = 0.4f; s.Value = 0.4f; }, [0.4f] },
    };

    [Theory]
    [MemberData(nameof(SliderChanges))]
    public void SliderValue_WhenSet_NotifiesOnlyRealChanges(string name, float start, Action<Slider> change, float[] expected)
    {
        using var w = new TestWorld();
        var slider = w.Object("Volume").AddComponent<Slider>();
        // The start value is set quietly and before subscribing, so the list holds only what the
        // change itself raises.
        slider.SetValueQuietly(start);
        var calls = new List<float>();
        slider.Changed.Subscribe(calls.Add);

        change(slider);

        // Order and count both matter here; the row's name goes into the message to tell which
        // case failed.
        Assert.True(expected.SequenceEqual(calls), $"{name}: got [{string.Join(", ", calls)}]");
    }

    /// <summary>
    /// Same row layout as the slider's. The last row shows that two real changes are reported one
    /// by one, even though the toggle ends where it began.
    /// </summary>
    public static TheoryData<string, bool, Action<Toggle>, bool[]> ToggleChanges => new()
    {
        { "same state", true, t => t.IsOn = true, [] },
        { "refresh to the current state", false, t => t.IsOn = t.IsOn, [] },
        { "real change", false, t => t.IsOn = true, [true] },
        { "without notify", false, t => t.SetOnQuietly(true), [] },
        { "on and off", true, t => { t.IsOn = false; t.IsOn = true; }, [false, true] },
    };

    [Theory]
    [MemberData(nameof(ToggleChanges))]
    public void ToggleIsOn_WhenSet_NotifiesOnlyRealChanges(string name, bool start, Action<Toggle> change, bool[] expected)
    {
        using var w = new TestWorld();
        var toggle = w.Object("Music").AddComponent<Toggle>();
        toggle.SetOnQuietly(start);
        var calls = new List<bool>();
        toggle.Changed.Subscribe(calls.Add);

        change(toggle);

        Assert.True(expected.SequenceEqual(calls), $"{name}: got [{string.Join(", ", calls)}]");
    }

    [Fact]
    public void Slider_WhenDraggedByTheMouse_FollowsThePointerAndMovesItsParts()
    {
        using var w = new TestWorld();
        var obj = UiScene.Element(w, "Volume", UiScene.Canvas(w), new Rect(100, 100, 400, 20));
        obj.AddComponent<Picture>();
        var slider = obj.AddComponent<Slider>();
        var fill = w.Object("Fill", obj).AddComponent<UiRect>();
        fill.Stretch();
        slider.FillRect = fill;
        var calls = new List<float>();
        slider.Changed.Subscribe(calls.Add);
        var keys = w.Runner.Keys;

        // The slider spans x 100 to 500, so x 200 gives (200 - 100) / 400 = 0.25, and x 400 gives
        // 0.75.
        keys.MousePosition = new Vector2(200, 110);
        keys.PressMouse(MouseButton.Left);
        w.Step();
        keys.MousePosition = new Vector2(400, 110);
        // The second frame holds the button without moving, which must not report 0.75 again.
        w.Step(2);
        keys.ReleaseMouse(MouseButton.Left);
        // The pointer moves on in the same frame as the release; x 450 would give 0.875, which
        // must not show up in the calls.
        keys.MousePosition = new Vector2(450, 110);
        w.Step(2);

        Assert.Equal([0.25f, 0.75f], calls);
        // The fill covers 0.75 of the 400 px track, hence 300 wide.
        Assert.Equal(new Rect(100, 100, 300, 20), fill.ScreenRect);
    }

    [Fact]
    public void Slider_WhenFocused_ArrowsChangeTheValueInsteadOfMovingFocus()
    {
        using var w = new TestWorld();
        var canvas = UiScene.Canvas(w);
        var obj = UiScene.Element(w, "Volume", canvas, new Rect(100, 100, 400, 20));
        var slider = obj.AddComponent<Slider>();
        // Gives focus somewhere to go on the right; without a neighbour the focus check below
        // would prove little.
        UiScene.Button(w, "Right of it", canvas, new Rect(600, 100, 100, 20));
        slider.Focus();
        var calls = new List<float>();
        slider.Changed.Subscribe(calls.Add);

        foreach (var key in new[] { Key.Right, Key.Right, Key.Left })
        {
            w.Runner.Keys.Tap(key);
            w.Step(2); // A key held two frames running goes down only once.
        }

        Assert.True(slider.IsFocused);
        // Each arrow moves the value by 0.1 from a start of 0; rounding removes the float error
        // that repeated steps build up.
        Assert.Equal([0.1f, 0.2f, 0.1f], calls.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Toggle_WhenClicked_FlipsOnceAndShowsItsCheckmark()
    {
        using var w = new TestWorld();
        var obj = UiScene.Element(w, "Music", UiScene.Canvas(w), new Rect(100, 100, 40, 40));
        obj.AddComponent<Picture>();
        var toggle = obj.AddComponent<Toggle>();
        var check = w.Object("Check", obj).AddComponent<Picture>();
        toggle.Checkmark = check;
        var calls = new List<bool>();
        toggle.Changed.Subscribe(calls.Add);
        // The toggle starts off, so assigning the checkmark must already have hidden it.
        Assert.False(check.Enabled);

        UiScene.Click(w, new Vector2(120, 120));

        Assert.Equal([true], calls);
        Assert.True(check.Enabled);
    }
}
