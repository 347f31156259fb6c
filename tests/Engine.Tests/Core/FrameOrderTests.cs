/*
 * Checks call order inside a frame: a component switched off and on during the per-frame pass
 * keeps its place, first runs come both before and after the fixed steps, and an object's first
 * frame precedes its trigger enter. Tests build objects in a TestWorld, attach Recorders and step
 * the world by hand. Recorders, StepProbe and the tests themselves append to the shared list
 * w.Calls, so positions in that list are the evidence.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Core;

public class FrameOrderTests
{
    // A, B and C run their frames in that order; in frame 2 the case switches components off and on again
    // from inside the per-frame pass. Answered: the per-frame calls of frames 2 and 3.
    public static TheoryData<string, Action<Recorder[]>, string[]> ToggleCases => new()
    {
        {
            "A switches B, still to come, off and on",
            r => r[0].OnUpdate = () => Toggle(r[1]),
            ["A", "B", "C", "|", "A", "B", "C"]
        },
        {
            "B switches A, already run, off and on",
            r => r[1].OnUpdate = () => Toggle(r[0]),
            ["A", "B", "C", "|", "A", "B", "C"]
        },
        {
            "B switches itself off and on",
            r => r[1].OnUpdate = () => Toggle(r[1]),
            ["A", "B", "C", "|", "A", "B", "C"]
        },
        {
            "A switches B off and C switches it on again",
            r =>
            {
                r[0].OnUpdate = () => r[1].Enabled = false;
                // B's turn has passed by the time C runs, so frame 2 logs A and C. In frame 3 B is
                // back between them, not at the end.
                r[2].OnUpdate = () => r[1].Enabled = true;
            },
            ["A", "C", "|", "A", "B", "C"]
        },
        {
            "A deactivates and reactivates C's object",
            r => r[0].OnUpdate = () =>
            {
                r[2].SceneObject.Deactivate();
                r[2].SceneObject.Activate();
            },
            ["A", "B", "C", "|", "A", "B", "C"]
        },
    };

    [Theory]
    [MemberData(nameof(ToggleCases))]
    public void FramePass_WhenAComponentIsSwitchedOffAndOnInIt_KeepsItsPlace(string scenario, Action<Recorder[]> arrange, string[] expected)
    {
        using var w = new TestWorld();
        var recorders = new[] { w.Record(w.Object("A")), w.Record(w.Object("B")), w.Record(w.Object("C")) };
        // Frame 1 gets the first runs out of the way before any switching is arranged.
        w.Step();
        arrange(recorders);
        w.Calls.Clear();

        w.Step();
        // The actions are removed so that frame 3 shows the lasting order, undisturbed by another
        // toggle.
        foreach (var r in recorders)
        {
            r.OnUpdate = null;
        }

        w.Calls.Add("|");
        w.Step();

        // Cuts "A.OnFrame" down to "A" and leaves the "|" between frames 2 and 3 as it is.
        var frames = w.Calls.Where(c => c == "|" || c.EndsWith(".OnFrame", StringComparison.Ordinal)).Select(c => c.Split('.')[0]);
        Assert.True(expected.SequenceEqual(frames), $"{scenario}: got [{string.Join(", ", frames)}]");
    }

    [Fact]
    public void Frame_WhenComponentsArePending_RunsFirstRunsBeforeTheFixedStepsAndAgainForWhatTheyBrought()
    {
        using var w = new TestWorld();
        var steps = new StepProbe(w);
        w.World.AddFixedStepSystem(steps);
        w.Record(w.Object("Early"));
        // The object is born inside the fixed step, after Early's first run, yet must still get
        // its own first run before the per-frame pass of the same frame.
        steps.OnStep = () => w.Record(w.Object("FromStep"));

        w.Step();

        Assert.Equal(
            ["Early.OnCreated", "Early.OnEnabled", "Early.OnFirstFrame", "step", "FromStep.OnCreated", "FromStep.OnEnabled", "FromStep.OnFirstFrame", "Early.OnFrame", "FromStep.OnFrame"],
            w.Calls.Where(c => !c.EndsWith(".OnLateFrame", StringComparison.Ordinal) && !c.EndsWith(".OnImmediateGui", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_WhenAnObjectStartsInsideIt_EachSideRunsItsFirstFrameBeforeTheEnter(bool builtByScene)
    {
        using var w = new TestWorld();
        void Build()
        {
            var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            w.Record(zone);
            var car = w.Box("Car", Vector3.Zero);
            car.Body();
            w.Record(car);
        }

        if (builtByScene)
        {
            w.OpenScene(_ => Build());
        }
        else
        {
            Build();
        }

        w.Step(3);

        foreach (var label in new[] { "Zone", "Car" })
        {
            // Three frames are filtered per object, so a repeated enter would fail too. The order
            // between Zone and Car is left open.
            var own = w.Calls.Where(c => c.StartsWith(label + ".", StringComparison.Ordinal) && (c.EndsWith("FirstFrame", StringComparison.Ordinal) || c.EndsWith("TriggerEntered", StringComparison.Ordinal)));
            Assert.Equal([$"{label}.OnFirstFrame", $"{label}.OnTriggerEntered"], own);
        }
    }

    private static void Toggle(Component c)
    {
        c.Enabled = false;
        c.Enabled = true;
    }

    private sealed class StepProbe(TestWorld w) : IFixedStepSystem
    {
        public Action? OnStep { get; set; }

        public void Step(float fixedDeltaTime)
        {
            w.Calls.Add("step");
            OnStep?.Invoke();
            // Cleared after one use, so a further fixed step would not create a second object.
            OnStep = null;
        }
    }
}
