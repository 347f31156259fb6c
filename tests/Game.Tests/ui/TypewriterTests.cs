/*
 * Drives the typewriter components through TypedLabel, which records the label's text after every
 * frame, and compares the frame at which each length first appeared with the expected pause.
 * Further cases change the pause, stop the clock, overwrite the label and split a character into
 * its halves. The switched-off case builds its own world, since its component must be off before
 * the first frame and TypedLabel steps that frame in its constructor.
 */
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.UI;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

/// <summary>What the three typing members share: the steps, the pace, and how they take paused time.</summary>
public sealed class TypewriterTests
{
    private const string TenCharacters = "Cash route";

    [Theory]
    // 0.2 s is twelve frames at 60 a second: the last of ten characters comes after nine pauses, 1.8 s.
    [InlineData(Typist.TextTyper, 12)]
    // Both clips set: every step waits one frame before its pause.
    [InlineData(Typist.TextTyperWithClips, 13)]
    // 0.015 s is shorter than a frame, and a wait lasts at least until the next one.
    [InlineData(Typist.TextAutoType, 1)]
    [InlineData(Typist.DialogueBox, 1)]
    public void Typing_TenCharacters_ShowsEachAfterItsMembersPause(Typist typist, int framesPerStep)
    {
        using var typed = new TypedLabel(typist, TenCharacters);

        typed.Step(12 * framesPerStep);

        Assert.Equal(Enumerable.Range(1, 10).Select(n => TenCharacters[..n]), typed.Texts.Distinct());
        Assert.Equal(Enumerable.Range(0, 10).Select(k => k * framesPerStep), typed.FramesOfEachLength);
        Assert.Empty(typed.Errors);
    }

    [Fact]
    public void TextTyper_WhenThePauseChangesMidText_TakesTheNewPauseFromTheNextStep()
    {
        using var typed = new TypedLabel(Typist.TextTyper, TenCharacters);
        var typer = typed.Label.GetComponent<TextTyper>()!;

        typed.Step(12);
        typer.letterPause = 0.05f;
        typed.Step(60);

        // The pause that began with the second character runs out; the ones after it are three frames.
        Assert.Equal([0, 12, 24, 27, 30], typed.FramesOfEachLength.Take(5));
    }

    /// <summary>
    /// A pause of 0.015 s takes 15 frames of 1/1000 s, so 200 pauses last 3 s; at 60 frames a
    /// second each takes one whole frame, about 3.33 s in total.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 1000f, 15)]
    public void TextAutoType_TwoHundredCharacters_FinishNoSoonerThanThreeSecondsOfGameTime(float frameTime, int framesPerCharacter)
    {
        var story = new string('x', 200);
        using var typed = new TypedLabel(Typist.TextAutoType, story, frameTime);
        var start = typed.World.Clock.ElapsedPrecise;

        // The routine ends after the pause that follows the last character.
        while (typed.World.Routines.Count > 0 && typed.Texts.Count < 10_000)
        {
            // The cap on recorded texts ends the loop if the routine never finishes; the longest
            // case needs about 3000 frames.
            typed.Step();
        }

        var elapsed = typed.World.Clock.ElapsedPrecise - start;
        Assert.Equal(story, typed.Label.Content);
        // The first character shows at frame 0, so the 200th comes 199 pauses later, while the
        // elapsed time also includes the final pause.
        Assert.Equal(199 * framesPerCharacter, typed.FramesOfEachLength[^1]);
        Assert.True(elapsed >= 3.0 - 1e-6, $"finished after {elapsed} s");
        Assert.Equal(200 * framesPerCharacter * frameTime, elapsed, 1e-4);
    }

    [Theory]
    [InlineData(Typist.TextTyper, false)]
    [InlineData(Typist.TextTyperWithClips, false)]
    [InlineData(Typist.TextAutoType, false)]
    [InlineData(Typist.DialogueBox, true)]
    public void Typing_WhileTheTimeScaleIsZero_WaitsForTimeUnlessItCountsFrames(Typist typist, bool goesOn)
    {
        using var typed = new TypedLabel(typist, TenCharacters);
        typed.Step(5);
        var before = typed.Label.Content.Length;

        typed.World.Clock.Speed = 0f;
        typed.Step(300);
        var paused = typed.Label.Content.Length;
        typed.World.Clock.Speed = 1f;
        typed.Step(300);

        // The clock must stop mid-text for the comparison to mean anything: after five frames a
        // TextTyper shows one character and a TextAutoType six.
        Assert.InRange(before, 1, 9);
        if (goesOn)
        {
            // The dialogue counts frames, which run on at speed 0, so it finishes during the stop.
            Assert.Equal(TenCharacters.Length, paused);
        }
        else
        {
            Assert.Equal(before, paused);
        }

        Assert.Equal(TenCharacters, typed.Label.Content);
    }

    [Theory]
    [InlineData(Typist.TextTyper, 12)]
    [InlineData(Typist.TextAutoType, 1)]
    [InlineData(Typist.DialogueBox, 1)]
    public void Typing_WhenAnotherComponentWritesTheLabel_KeepsItsTextInFrontOfTheRest(Typist typist, int framesPerStep)
    {
        using var typed = new TypedLabel(typist, "abcdef");
        typed.Step(framesPerStep);
        Assert.Equal("ab", typed.Label.Content);

        // Each step appends to whatever the label holds, so the overwrite loses the typed "ab" and
        // the remaining "cdef" follows the new text.
        typed.Label.Content = "Note: ";
        typed.Step(100);

        Assert.Equal("Note: cdef", typed.Label.Content);
    }

    [Theory]
    [InlineData(Typist.TextTyper)]
    [InlineData(Typist.TextAutoType)]
    [InlineData(Typist.DialogueBox)]
    public void Typing_ACharacterOutsideTheBasicPlane_ArrivesAsItsTwoHalvesInTwoSteps(Typist typist)
    {
        // The middle character is two UTF-16 units, and one unit is typed per step, so the label
        // briefly ends in an unpaired half.
        const string text = "a\U0001F600b";
        using var typed = new TypedLabel(typist, text);

        typed.Step(60);

        Assert.Equal(["a", "a\uD83D", "a\U0001F600", text], typed.Texts.Distinct());
    }

    [Theory]
    [InlineData(typeof(TextTyper))]
    [InlineData(typeof(TextAutoType))]
    public void TypedText_PlacedSwitchedOff_TypesFromItsFirstEnableAndOnlyOnce(Type member)
    {
        using var runner = new HeadlessRunner();
        var display = new SceneObject(runner.World, "Display");
        var label = display.AddComponent<Text>();
        label.Content = "Go";
        var typer = display.AddComponent(member);
        // Switched off before the first frame, so the text stays whole until the enable, after
        // which typing starts again from the first letter.
        typer.Enabled = false;

        runner.Step(10);
        Assert.Equal("Go", label.Content);
        typer.Enabled = true;
        runner.Step();
        Assert.Equal("G", label.Content);
        runner.Step(60);

        typer.Enabled = false;
        runner.Step();
        typer.Enabled = true;
        runner.Step(60);
        Assert.Equal("Go", label.Content);
    }
}
