/*
 * Checks the immediate-mode GUI: clicks, layout, word wrap, scrolling and the handling of misuse.
 * A GuiProbe runs a test's drawing code from its GUI hook as the world steps; input is set on
 * w.Runner.Keys beforehand. Gui calls return results such as clicks or scroll offsets and leave
 * draw commands in the world's GuiContext, which stay readable after the step. Tests inspect those
 * commands, the returned values or the log lines.
 */
using System.Numerics;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.Input;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.ImmediateGui;

public class GuiTests
{
    private static readonly Rect Area = new(10, 10, 300, 400);

    // The first button of the area covers its top edge, from x 10 to 310.
    [Theory]
    [InlineData("click on it", 20f, 20f, new[] { false, true, false })]
    [InlineData("press on it, release off it", 20f, 600f, new[] { false, false, false })]
    [InlineData("press beside it, release on it", 5f, 20f, new[] { false, false, false })]
    public void Button_WhenPressed_ReturnsTrueOnlyInTheFrameOfTheClick(string name, float pressX, float releaseX, bool[] expected)
    {
        using var w = new TestWorld();
        var results = new List<bool>();
        w.Object("Panel").AddComponent<GuiProbe>().OnGui = () =>
        {
            Gui.BeginArea(Area);
            results.Add(Gui.Button("Reset"));
            Gui.EndArea();
        };
        w.Step();
        // Drops the result of the warm-up frame, so the three left belong to the press, the
        // release and one idle frame.
        results.Clear();

        var keys = w.Runner.Keys;
        keys.MousePosition = new Vector2(pressX, 15);
        keys.PressMouse(MouseButton.Left);
        w.Step();
        // The pointer moves and the button is released before the same step. A click needs both
        // ends on the control, so the true result falls in the release frame and is gone in the
        // next.
        keys.MousePosition = new Vector2(releaseX, 15);
        keys.ReleaseMouse(MouseButton.Left);
        w.Step(2);

        Assert.True(expected.SequenceEqual(results), $"{name}: got [{string.Join(", ", results)}]");
    }

    [Fact]
    public void Layout_WhenControlsFollowEachOther_StacksThemDownTheAreaWithTheSkinSpacing()
    {
        using var w = new TestWorld();
        w.Object("Panel").AddComponent<GuiProbe>().OnGui = () =>
        {
            Gui.BeginArea(Area);
            Gui.BeginColumn(Gui.Theme.Box);
            Gui.Label("Speed");
            Gui.Gap(10);
            Gui.Button("Reset");
            Gui.EndColumn();
            Gui.EndArea();
        };

        w.Step();

        var skin = GuiContext.For(w.World).Theme;
        var commands = GuiContext.For(w.World).Commands;
        var pad = skin.Box.Padding;
        var labelHeight = skin.Label.FontSize + (2 * skin.Label.Padding);
        var buttonHeight = skin.Button.FontSize + (2 * skin.Button.Padding);
        // Gap adds its 10 pixels on top of the spacing that follows the label; it brings no
        // spacing of its own.
        var buttonTop = Area.Y + pad + labelHeight + skin.Spacing + 10;
        // Found by colour, which works as long as no other fill shares the button's background.
        var button = commands.Single(c => c.Kind == GuiCommandKind.FillRect && c.Color == skin.Button.Background);
        // The box comes first so that it is painted beneath its content, though its height depends
        // on controls that are declared later.
        var box = commands[0];
        Assert.Equal(new Rect(Area.X + pad, buttonTop, Area.Width - (2 * pad), buttonHeight), button.Rect);
        Assert.Equal(skin.Box.Background, box.Color);
        // The height runs to the button's bottom plus one trailing spacing and the lower padding.
        Assert.Equal(new Rect(Area.X, Area.Y, Area.Width, buttonTop + buttonHeight + skin.Spacing + pad - Area.Y), box.Rect);
        Assert.All(commands, c => Assert.Equal(Area, c.Clip));
    }

    // The world measures half the font size a character: at 16 px a 300 px area less the padding takes 36 characters.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Label_WithWordWrap_BreaksBetweenWordsToTheAreaWidthAndTakesTheLinesHeight(bool wrap, int lines)
    {
        using var w = new TestWorld();
        var style = new GuiLook { Wraps = wrap };
        w.Object("Panel").AddComponent<GuiProbe>().OnGui = () =>
        {
            Gui.BeginArea(Area);
            Gui.Label("Why the fetch failed: The source could not be read: Connection refused (127.0.0.1:9).", style);
            Gui.Button("Next");
            Gui.EndArea();
        };

        w.Step();

        var commands = GuiContext.For(w.World).Commands;
        var text = commands.First(c => c.Kind == GuiCommandKind.Text);
        // At 36 characters the 85 of this text break after "source" (32, and "could" would make
        // 38) and after "Connection" (29, and "refused" would make 37), leaving 22 for the third
        // line.
        var shown = text.Text!.Split('\n');
        Assert.Equal(lines, shown.Length);
        // Joining with spaces restores the text, so a break replaces a space and loses nothing.
        Assert.Equal("Why the fetch failed: The source could not be read: Connection refused (127.0.0.1:9).", string.Join(' ', shown));
        Assert.All(shown, line => Assert.True(!wrap || line.Length * 8f <= Area.Width - (2 * style.Padding), line));
        var button = commands.Single(c => c.Kind == GuiCommandKind.FillRect);
        // The next control moves down by the lines really shown; padding and spacing count once,
        // however many there are.
        Assert.Equal(Area.Y + (lines * style.FontSize) + (2 * style.Padding) + GuiContext.For(w.World).Theme.Spacing, button.Rect.Y);
    }

    [Fact]
    public void ScrollView_WhenWheelTurnsOverIt_ScrollsWithinItsContentAndClipsTheRest()
    {
        using var w = new TestWorld();
        var scroll = Vector2.Zero;
        var view = new Rect(0, 0, 400, 100);
        w.Object("Log").AddComponent<GuiProbe>().OnGui = () =>
        {
            Gui.BeginArea(new Rect(0, 0, 400, 300));
            // The caller owns the offset: it passes in the old one and must keep the one returned,
            // or scrolling would be lost between frames.
            scroll = Gui.BeginScroll(scroll, view.Height);
            for (var i = 0; i < 20; i++)
            {
                Gui.Label($"Line {i}");
            }

            Gui.EndScroll();
            Gui.EndArea();
        };
        var keys = w.Runner.Keys;
        var context = GuiContext.For(w.World);
        keys.MousePosition = view.Center;
        w.Step();
        var texts = Texts(context);
        Assert.Contains("Line 0", texts);
        // Lines outside the view produce no command at all, rather than being left to the clip
        // rectangle.
        Assert.DoesNotContain("Line 10", texts);
        Assert.All(context.Commands.Where(c => c.Kind == GuiCommandKind.Text), c => Assert.Equal(view, c.Clip));

        keys.Scroll(-1);
        w.Step();
        // One notch down is negative wheel input but a positive offset, since the offset is the
        // distance scrolled into the content.
        Assert.Equal(context.Theme.ScrollStep, scroll.Y);
        Assert.DoesNotContain("Line 0", Texts(context));

        keys.Scroll(-100);
        w.Step();
        var lineHeight = context.Theme.Label.FontSize + (2 * context.Theme.Label.Padding) + context.Theme.Spacing;
        // A hundred notches would overshoot, so the offset stops at content height less view
        // height. The content counts a spacing after the last line as well.
        Assert.Equal((20 * lineHeight) - view.Height, scroll.Y, 3);
        Assert.Contains("Line 19", Texts(context));

        // Still inside the area, which is 300 high, but below the view, which ends at 100, so the
        // wheel must leave the offset alone.
        keys.MousePosition = new Vector2(200, 250);
        keys.Scroll(5);
        w.Step();
        Assert.Equal((20 * lineHeight) - view.Height, scroll.Y, 3);
    }

    public static TheoryData<string, Action<GuiProbe>, string> Misuse => new()
    {
        { "a control called from an update", p => p.OnUpdate = () => Gui.Button("Late"), "only be used from OnImmediateGui" },
        { "an area never ended", p => p.OnGui = () => Gui.BeginArea(Area), "never ended" },
        { "an end without a begin", p => p.OnGui = Gui.EndColumn, "EndVertical does not match" },
        { "ends in the wrong order", p => p.OnGui = () => { Gui.BeginColumn(); Gui.EndArea(); Gui.EndColumn(); }, "EndArea does not match" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Calls_WhenMisused_AreLoggedOnceAndNeverThrow(string name, Action<GuiProbe> misuse, string expected)
    {
        using var w = new TestWorld();
        misuse(w.Object("Bad").AddComponent<GuiProbe>());

        // The misuse recurs in each of the four frames, so a single log line shows that repeats
        // are suppressed.
        w.Step(4);

        var lines = w.LogLines.Lines;
        Assert.Single(lines, l => l.Message.Contains(expected, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
        // Also rules out follow-up complaints: in the wrong-order case, the EndColumn after the
        // rejected EndArea must not log a second line.
        Assert.True(lines.Count == 1, $"{name}: {string.Join(" | ", lines.Select(l => l.Message))}");
    }

    private static List<string?> Texts(GuiContext context) =>
        [.. context.Commands.Where(c => c.Kind == GuiCommandKind.Text).Select(c => c.Text)];
}
