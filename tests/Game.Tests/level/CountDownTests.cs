/*
 * Runs CountDown and CountDownWithText on a bare HeadlessRunner and checks when they tick and how
 * often they finish. Two small subclasses override TimierFinished to count its calls. The runner
 * is created anew for each test case and disposed after it, so clock and routines start fresh.
 */
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Tests.Levels;

public sealed class CountDownTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();

    public void Dispose() => _runner.Dispose();

    [Fact]
    public void WithText_ShowsFourToZeroASecondApartThenFinishes()
    {
        // The holder stays inactive until the label and _Enable are set, so the countdown comes
        // alive with its final settings.
        var holder = new SceneObject(_runner.World, "Count", active: false);
        var label = holder.AddComponent<Text>();
        label.Content = "Ready";
        var count = holder.AddComponent<FinishCounter>();
        count._Enable = true;
        holder.Activate();
        var shown = new List<(double At, string Text)>();

        // Eight seconds at 60 frames each run well past the expected end at five, so a further
        // tick or a second finish would be caught.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            _runner.Step();
            // Records changes alone. While the list is empty there is no last entry to compare
            // with, so the label is held against its starting text instead.
            if (shown.Count == 0 ? label.Content != "Ready" : shown[^1].Text != label.Content)
            {
                shown.Add((Math.Round(_runner.World.Clock.ElapsedPrecise, 1), label.Content));
            }
        }

        Assert.Equal([(1.0, "4"), (2.0, "3"), (3.0, "2"), (4.0, "1"), (5.0, "0")], shown);
        Assert.Equal(1, count.Finished);
        Assert.Equal(0, _runner.World.Routines.Count);
    }

    [Theory]
    [InlineData(false, 5, 5, 0)]
    [InlineData(true, 0, 0, 1)]
    public void Count_NotEnabledNeverStarts_FromZeroFinishesWithoutCounting(bool enable, int second, int expectedSecond, int expectedFinishes)
    {
        var holder = new SceneObject(_runner.World, "Count", active: false);
        var count = holder.AddComponent<PlainFinishCounter>();
        count._Enable = enable;
        count._Second = second;
        holder.Activate();

        _runner.StepSeconds(3f);

        // A disabled count keeps its 5 and does not finish. One starting at 0 finishes once and
        // stays at 0 instead of going on to -1.
        Assert.Equal((expectedSecond, expectedFinishes), (count._Second, count.Finished));
    }

    [Fact]
    public void Count_WhilePaused_StandsStill()
    {
        var count = new SceneObject(_runner.World, "Count").AddComponent<PlainFinishCounter>();
        count._Enable = true;
        _runner.StepSeconds(2.5f);
        _runner.World.Clock.Speed = 0f;

        _runner.Step(300);

        // Ticks at one and two seconds take 5 down to 3. The 300 paused frames would be five more
        // seconds, enough to reach zero if the count ignored the clock's speed.
        Assert.Equal(3, count._Second);
    }

    private sealed class FinishCounter : CountDownWithText
    {
        public int Finished { get; private set; }

        public override void TimierFinished() => Finished++;
    }

    private sealed class PlainFinishCounter : CountDown
    {
        public int Finished { get; private set; }

        public override void TimierFinished() => Finished++;
    }
}
