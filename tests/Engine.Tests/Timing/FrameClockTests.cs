using CashRoute.Engine.Timing;

namespace CashRoute.Engine.Tests.Timing;

/// <summary>The host's frame clock: play starts at the first frame, and a skipped stretch is never played.</summary>
public class FrameClockTests
{
    // Each case: what happens, in order. "wait S" moves the real clock S seconds; "frame" asks for the next
    // frame's time; "skip" leaves out the time since the last frame. Expected: the times the frames got.
    public static TheoryData<string, string[], float[]> Cases => new()
    {
        { "the first frame is 0 s however late it comes", ["wait 2.5", "frame"], [0f] },
        { "later frames get the time since the one before", ["wait 1", "frame", "wait 0.02", "frame", "wait 0.05", "frame"], [0f, 0.02f, 0.05f] },
        { "a skipped load is not played", ["frame", "wait 0.016", "frame", "wait 3", "skip", "wait 0.016", "frame"], [0f, 0.016f, 0.016f] },
        { "a skip before any frame changes nothing", ["wait 1", "skip", "wait 1", "frame", "wait 0.01", "frame"], [0f, 0.01f] },
        { "skipping twice leaves out both stretches", ["frame", "wait 1", "skip", "wait 1", "skip", "wait 0.02", "frame"], [0f, 0.02f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FrameTimes_FollowTheRealClockFromTheFirstFrame(string what, string[] events, float[] expected)
    {
        var real = new ManualClock();
        var clock = new FrameClock(real);
        var got = new List<float>();
        foreach (var e in events)
        {
            var parts = e.Split(' ');
            switch (parts[0])
            {
                case "wait":
                    real.Advance(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "frame":
                    got.Add(clock.NextFrame());
                    break;
                case "skip":
                    clock.Skip();
                    break;
            }
        }

        Assert.True(expected.Length == got.Count, what);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(MathF.Abs(expected[i] - got[i]) < 1e-5f, $"{what}: frame {i + 1} got {got[i]} s, expected {expected[i]} s");
        }
    }
}
