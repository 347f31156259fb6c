/*
 * Checks when routines, written as C# iterators, start, resume and stop inside a stepped world.
 * Each test builds a TestWorld, puts a recorder component on an object, starts a routine through
 * it and steps whole frames, 60 to a game second at normal speed. The iterators at the bottom are
 * the routines under test; they report through callbacks or lists, so a test can count resumes or
 * compare their order with the component hooks in w.Calls.
 */
using System.Collections;
using CashRoute.Engine.Routines;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Routines;

public class RoutineTests
{
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0.9f, false)]
    [InlineData(0f, 5f, false)]
    public void GameSecondsWait_WhenTimeScaleApplies_CountsGameSecondsOnly(float timeScale, float realSeconds, bool expectedDone)
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        w.World.Clock.Speed = timeScale;
        var done = false;

        host.StartRoutine(WaitThen(Wait.GameSeconds(1f), () => done = true));
        // Turns seconds into frames at 60 a second: 0.9 becomes 54 frames, too few for a
        // one-second wait, and 5 becomes 300, which at speed 0 still add no game time.
        w.Step((int)MathF.Round(realSeconds * 60f));

        Assert.Equal(expectedDone, done);
    }

    [Fact]
    public void FrameWait_WhenTimeScaleIsZero_StillResumesEachFrame()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        w.World.Clock.Speed = 0f;
        var frames = 0;

        host.StartRoutine(CountFrames(() => frames++));
        w.Step(3);

        Assert.Equal(4, frames); // once at start, then once a frame
    }

    [Fact]
    public void Routine_WhenStarted_RunsToItsFirstWaitInsideTheCall()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        var steps = new List<string>();

        host.StartRoutine(Steps(steps));

        Assert.Equal(["before"], steps);
    }

    [Fact]
    public void Waits_WhenMixed_ResumeInTheirFramePhases()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        // Lets the host's creation and first-frame hooks run before the list is cleared, so the
        // comparison below holds ordinary frames only.
        w.Step();
        w.Calls.Clear();

        host.StartRoutine(MarkPhases(w.Calls));
        w.Step(2);

        // A plain frame wait resumes between OnFrame and OnLateFrame, and FrameEnd resumes after
        // OnImmediateGui of the same frame. The routine is over by then, so the second frame shows
        // the hooks alone.
        Assert.Equal(
            [
                "frame-wait started",
                "Host.OnFrame", "after frame wait", "Host.OnLateFrame", "Host.OnImmediateGui", "end of frame",
                "Host.OnFrame", "Host.OnLateFrame", "Host.OnImmediateGui",
            ],
            w.Calls);
    }

    [Fact]
    public void Routines_WhenOwnerDisabledOnly_KeepRunning_WhenObjectDeactivated_Stop()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        var frames = 0;
        host.StartRoutine(CountFrames(() => frames++));

        host.Enabled = false;
        w.Step(2);
        // One tick at the start and one in each of two frames: disabling the component does not
        // hold its routines.
        Assert.Equal(3, frames);

        // Switching the object off drops its routines for good; switching it on again brings none
        // back, so the count stays at 3 and the world holds no routine.
        host.SceneObject.Deactivate();
        host.SceneObject.Activate();
        w.Step(2);
        Assert.Equal(3, frames);
        Assert.Equal(0, w.World.Routines.Count);
    }

    [Fact]
    public void Routines_WhenObjectDestroyedOrStopAll_Stop()
    {
        using var w = new TestWorld();
        var a = w.Record(w.Object("A"));
        var b = w.Record(w.Object("B"));
        int framesA = 0, framesB = 0;
        a.StartRoutine(CountFrames(() => framesA++));
        b.StartRoutine(CountFrames(() => framesB++));

        a.StopRoutines();
        w.World.Destroy(b.SceneObject);
        w.Step(2);

        // Each routine ticked once inside StartRoutine, and both were stopped before the first
        // step could resume them.
        Assert.Equal((1, 1), (framesA, framesB));
    }

    [Fact]
    public void Routine_WhenStartedOnInactiveObject_IsRefusedWithALogLine()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host", active: false));

        var routine = host.StartRoutine(CountFrames(() => { }));

        // A refused start still answers with a routine object, already done, so the caller can
        // read IsDone without a null check.
        Assert.True(routine.IsDone);
        Assert.Contains(w.LogLines.Messages, m => m.Contains("not started", StringComparison.Ordinal));
    }

    [Fact]
    public void Routine_WhenNestedOrWaitingUntil_ResumesAfterTheInnerWorkOrCondition()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        var gate = false;
        var steps = new List<string>();

        host.StartRoutine(Outer(steps, () => gate));
        w.Step(5);
        // Five frames are more than Inner's single wait needs; what holds the routine after "inner
        // done" is the closed gate.
        Assert.Equal(["outer", "inner", "inner done"], steps);

        gate = true;
        w.Step();
        Assert.Equal(["outer", "inner", "inner done", "gate open"], steps);
    }

    [Fact]
    public void Routine_WhenItThrows_IsLoggedAndOthersGoOn()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        var frames = 0;
        host.StartRoutine(Throws());
        host.StartRoutine(CountFrames(() => frames++));

        w.Step(3);

        // The counter was started after the throwing routine, and still gets its start tick plus
        // three frames.
        Assert.Equal(4, frames);
        Assert.Contains(w.LogLines.Messages, m => m.Contains("Recorder on 'Host'", StringComparison.Ordinal) && m.Contains("boom", StringComparison.Ordinal));
    }

    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator CountFrames(Action tick)
    {
        // Never ends by itself, so the tick count tells exactly how often the routine was resumed
        // before something stopped it.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Steps(List<string> steps)
    {
        steps.Add("before");
        yield return null;
        steps.Add("after");
    }

    private static IEnumerator MarkPhases(List<string> calls)
    {
        calls.Add("frame-wait started");
        yield return null;
        calls.Add("after frame wait");
        yield return Wait.FrameEnd;
        calls.Add("end of frame");
    }

    private static IEnumerator Outer(List<string> steps, Func<bool> gate)
    {
        steps.Add("outer");
        // Yielding another iterator makes the outer routine wait until that one has run to its
        // end.
        yield return Inner(steps);
        steps.Add("inner done");
        yield return Wait.Until(gate);
        steps.Add("gate open");
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner");
        yield return null;
    }

    private static IEnumerator Throws()
    {
        // Waits a frame first, so the exception comes out while the world steps and not inside
        // StartRoutine.
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
