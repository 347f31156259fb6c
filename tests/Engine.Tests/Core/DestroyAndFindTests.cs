/*
 * Checks when destroying, delaying, reparenting and failing hooks take effect, and what searches
 * return. A destroyed object counts as dead at once, while the tree lets go of it only at the end
 * of a frame. Recorder components add each hook call to the world's Calls as "label.hook", the
 * label being the object's name unless one is given, and the tests compare those entries. Captured
 * log lines show the reported errors.
 */
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Core;

public class DestroyAndFindTests
{
    [Fact]
    public void Destroy_FailsLivenessAtOnce_AndRemovesFromTheTreeAtFrameEnd()
    {
        using var w = new TestWorld();
        var parent = w.Object("P");
        var child = w.Object("C", parent);
        var part = w.Record(child);

        w.World.Destroy(child);

        Assert.False(child.IsAlive());
        Assert.False(part.IsAlive());
        // The search must already pass over the component, although its object is still in the
        // tree until the step below.
        Assert.Null(w.World.FindFirst<Recorder>());
        w.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void DestroyAfterDelay_CountsGameSeconds_AndPausedTimeKeepsTheObject()
    {
        using var w = new TestWorld();
        var obj = w.Object("Spot");
        w.World.Destroy(obj, 1f);

        w.Runner.StepSeconds(0.5f);
        w.World.Clock.Speed = 0f;
        // 600 frames are ten seconds of real time but no game time, so a countdown in real time
        // would have destroyed the object here.
        w.Step(600);
        Assert.True(obj.IsAlive());

        w.World.Clock.Speed = 1f;
        // The second half second completes the one game second asked for.
        w.Runner.StepSeconds(0.5f);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void DestroyComponent_RemovesOnlyThatComponent()
    {
        using var w = new TestWorld();
        var obj = w.Object("A");
        var first = w.Record(obj, "first");
        w.Record(obj, "second");

        w.World.Destroy(first);
        w.Step();

        Assert.True(obj.IsAlive());
        Assert.Single(obj.Components);
        Assert.Contains("first.OnDestroyed", w.Calls);
        // The component was destroyed before its first frame, so its frame hook must not run even
        // once, while its neighbour's does.
        Assert.DoesNotContain("first.OnFrame", w.Calls);
        Assert.Contains("second.OnFrame", w.Calls);
    }

    [Fact]
    public void Find_SkipsInactiveUnlessAsked_AndSearchesSurvivingObjectsToo()
    {
        using var w = new TestWorld();
        w.Record(w.Object("Off", active: false));
        var kept = w.Object("Kept");
        // Moves the object among those that outlive a scene, so the searches below have to cover
        // that group and the scene's own objects.
        w.World.KeepAcrossScenes(kept);
        w.Record(kept);

        Assert.Equal(["Kept"], w.World.FindAll<Recorder>().Select(r => r.Label));
        Assert.Equal(2, w.World.FindAll<Recorder>(includeInactive: true).Count);
        Assert.Same(kept, w.World.FindObject("Kept"));
    }

    [Fact]
    public void Hook_WhenItThrows_IsLoggedWithNames_AndOtherComponentsAndFramesGoOn()
    {
        using var w = new TestWorld();
        var bad = w.Record(w.Object("Bad"));
        bad.OnUpdate = () => throw new InvalidOperationException("kaput");
        w.Record(w.Object("Good"));

        w.Step(3);

        Assert.Equal(3, w.Calls.Count(c => c == "Good.OnFrame"));
        // Three messages for three frames show that a throwing component is neither switched off
        // nor reported just once. Each names the hook, the component type and the object.
        Assert.Equal(3, w.LogLines.Messages.Count(m => m.Contains("OnFrame of Recorder on 'Bad'", StringComparison.Ordinal) && m.Contains("kaput", StringComparison.Ordinal)));
    }

    [Fact]
    public void SetParent_WhenItWouldMakeALoop_IsRefused()
    {
        using var w = new TestWorld();
        var a = w.Object("A");
        var b = w.Object("B", a);

        // B is already under A, so this would make each the other's ancestor, and a walk up the
        // parents would never end.
        a.Transform.SetParent(b.Transform);

        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.Single(w.LogLines.Messages, m => m.Contains("Cannot parent", StringComparison.Ordinal));
    }

    [Fact]
    public void SetParent_UnderAnInactiveParent_DisablesAndOutOfItEnables()
    {
        using var w = new TestWorld();
        var off = w.Object("Off", active: false);
        var obj = w.Object("A");
        w.Record(obj);

        obj.Transform.SetParent(off.Transform);
        obj.Transform.SetParent(null);

        // Moving under the inactive parent disables and moving out enables again; the created hook
        // is not run a second time.
        Assert.Equal(["A.OnCreated", "A.OnEnabled", "A.OnDisabled", "A.OnEnabled"], w.Calls);
    }
}
