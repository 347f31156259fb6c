/*
 * Pins down when a component's hooks run as its object is built, activated, disabled, stepped and
 * destroyed. The table-driven scenarios act on a fresh TestWorld whose Recorders write
 * "label.hook" entries to w.Calls, and the whole list is then compared. Scenarios add plain marks
 * such as "built" to that list to show on which side of a call a hook ran. The remaining tests use
 * SelfFindingProbe, which keeps its own list, or filter the shared one by label.
 */
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Core;

public class LifecycleOrderTests
{
    public static TheoryData<string, Action<TestWorld>, string[]> Cases => new()
    {
        {
            "scene build runs hooks after wiring, parents first",
            w => w.OpenScene(_ =>
            {
                var a = w.Object("A");
                w.Record(a);
                w.Record(w.Object("B", a));
                // Logged as the last act of the build, yet expected first: hooks are held back
                // until the callback has returned.
                w.Calls.Add("built");
            }),
            ["built", "A.OnCreated", "A.OnEnabled", "B.OnCreated", "B.OnEnabled"]
        },
        {
            "first frame: first runs, then updates, late updates, GUI",
            w =>
            {
                w.OpenScene(_ =>
                {
                    w.Record(w.Object("A"));
                    w.Record(w.Object("B"));
                });
                // Drops the created and enabled calls of the build, leaving just those of the
                // frame.
                w.Calls.Clear();
                w.Step();
            },
            ["A.OnFirstFrame", "B.OnFirstFrame", "A.OnFrame", "B.OnFrame", "A.OnLateFrame", "B.OnLateFrame", "A.OnImmediateGui", "B.OnImmediateGui"]
        },
        {
            "activating an inactive subtree wakes it, skipping an inactive child",
            w =>
            {
                var root = w.Object("R", active: false);
                w.Record(root);
                w.Record(w.Object("C", root));
                // Off is inactive in its own right, so activating the root does not reach it,
                // while C follows its parent.
                w.Record(w.Object("Off", root, active: false));
                w.Calls.Add("activate");
                root.Activate();
            },
            ["activate", "R.OnCreated", "R.OnEnabled", "C.OnCreated", "C.OnEnabled"]
        },
        {
            "deactivating and reactivating calls disabled then enabled, never created twice",
            w =>
            {
                var root = w.Object("R");
                w.Record(root);
                w.Record(w.Object("C", root));
                // Outside a scene build the created and enabled hooks have already run as the
                // recorders were added, so from here on only disabled and enabled may follow.
                root.Deactivate();
                root.Activate();
            },
            ["R.OnCreated", "R.OnEnabled", "C.OnCreated", "C.OnEnabled", "R.OnDisabled", "C.OnDisabled", "R.OnEnabled", "C.OnEnabled"]
        },
        {
            "disabling a component calls disabled; a disabled component is still created",
            w =>
            {
                var obj = w.Object("A", active: false);
                var r = w.Record(obj);
                // Switched off before it was ever enabled, so no OnDisabled is due. Activation
                // then gives OnCreated alone, and the next two lines give OnEnabled and
                // OnDisabled.
                r.Enabled = false;
                obj.Activate();
                r.Enabled = true;
                r.Enabled = false;
            },
            ["A.OnCreated", "A.OnEnabled", "A.OnDisabled"]
        },
        {
            "destroy: disabled at once, destroyed at the end of the frame, children too",
            w =>
            {
                var root = w.Object("R");
                w.Record(root);
                w.Record(w.Object("C", root));
                w.Step();
                w.Calls.Clear();
                w.World.Destroy(root);
                // Splits the two halves of destruction: OnDisabled has run inside Destroy,
                // OnDestroyed waits for the step. That step must bring no frame hooks for R or C.
                w.Calls.Add("end of call");
                w.Step();
            },
            ["R.OnDisabled", "C.OnDisabled", "end of call", "R.OnDestroyed", "C.OnDestroyed"]
        },
        {
            "an object never active is destroyed without hooks",
            w =>
            {
                var obj = w.Object("A", active: false);
                w.Record(obj);
                // OnCreated never ran here, so there is no OnDestroyed to match it.
                w.World.Destroy(obj);
                w.Step();
            },
            []
        },
        {
            "a component disabled before its first run starts only once re-enabled",
            w =>
            {
                var r = w.Record(w.Object("A"));
                r.Enabled = false;
                w.Step();
                // Nothing may be logged between OnDisabled and this mark: the pending first run is
                // kept through frame 1 and takes place in the frame after re-enabling, before
                // OnFrame.
                w.Calls.Add("frame 1");
                r.Enabled = true;
                w.Step();
            },
            ["A.OnCreated", "A.OnEnabled", "A.OnDisabled", "frame 1", "A.OnEnabled", "A.OnFirstFrame", "A.OnFrame", "A.OnLateFrame", "A.OnImmediateGui"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_WhenScenarioRuns_AreCalledInOrder(string scenario, Action<TestWorld> act, string[] expected)
    {
        using var w = new TestWorld();
        act(w);
        // Compares the complete log, so an extra hook fails as surely as a missing one.
        // Assert.True is used to put the scenario's name in the message.
        Assert.True(expected.SequenceEqual(w.Calls), $"{scenario}: got [{string.Join(", ", w.Calls)}]");
    }

    [Fact]
    public void AddComponent_WhenObjectActive_RunsCreatedAndEnabledInsideTheCall()
    {
        using var w = new TestWorld();
        var obj = w.Object("A");

        var probe = obj.AddComponent<SelfFindingProbe>();

        Assert.Equal(["OnCreated", "OnEnabled"], probe.Calls);
        // The component must already be findable in the world while its own OnCreated runs.
        Assert.Same(probe, probe.FoundWhenCreated);
    }

    [Fact]
    public void AddComponent_WhenObjectInactive_WaitsForActivation()
    {
        using var w = new TestWorld();
        var obj = w.Object("A", active: false);

        var probe = obj.AddComponent<SelfFindingProbe>();
        Assert.Empty(probe.Calls);

        obj.Activate();
        Assert.Equal(["OnCreated", "OnEnabled"], probe.Calls);
    }

    [Fact]
    public void Start_WhenComponentAddedDuringUpdate_RunsNextFrameBeforeItsFirstUpdate()
    {
        using var w = new TestWorld();
        var host = w.Record(w.Object("Host"));
        Recorder? late = null;
        host.OnUpdate = () =>
        {
            // Host updates in both frames; the check keeps it from adding a second Late.
            if (late is null)
            {
                late = w.Record(w.Object("Late"));
            }
        };

        w.Step(2);

        var lateCalls = w.Calls.Where(c => c.StartsWith("Late.", StringComparison.Ordinal)).ToList();
        // Two frames yield one round of frame hooks: Late is created and enabled at once in frame
        // 1, sits out the rest of it, and starts in frame 2.
        Assert.Equal(["Late.OnCreated", "Late.OnEnabled", "Late.OnFirstFrame", "Late.OnFrame", "Late.OnLateFrame", "Late.OnImmediateGui"], lateCalls);
    }

    private sealed class SelfFindingProbe : Component
    {
        public List<string> Calls { get; } = [];

        public SelfFindingProbe? FoundWhenCreated { get; private set; }

        protected internal override void OnCreated()
        {
            Calls.Add("OnCreated");
            FoundWhenCreated = World.FindFirst<SelfFindingProbe>();
        }

        protected internal override void OnEnabled() => Calls.Add("OnEnabled");
    }
}
