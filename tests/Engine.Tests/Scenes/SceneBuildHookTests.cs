/*
 * Checks that component hooks run once and in order when a scene's builder, or the teardown of the
 * scene before it, makes or changes objects. Recorder components write their hooks to w.Calls, and
 * the tests add marks such as "built" and "frame" between them, so a position in the list shows
 * when a hook ran. The rule under test is that objects made during a load get their creation hooks
 * only after the builder has returned, while disabling a live object acts at once.
 */
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Scenes;

public class SceneBuildHookTests
{
    // Each case: a first scene with "K" kept across scenes, then a second scene whose builder does the case's work.
    public static TheoryData<string, Action<TestWorld, SceneObject>, string[]> KeptCases => new()
    {
        {
            "a kept object made in the builder is created, enabled and starts once",
            (w, _) =>
            {
                // Made and kept within the same builder, so S comes to the kept objects before it
                // has been created; its hooks must still wait for "built" and run once.
                var made = w.Object("S");
                w.Record(made);
                w.World.KeepAcrossScenes(made);
            },
            ["built", "S.OnCreated", "S.OnEnabled", "frame", "S.OnFirstFrame", "K.OnFrame", "S.OnFrame", "frame", "K.OnFrame", "S.OnFrame"]
        },
        {
            "deactivating a kept object disables it at once and stops its frames",
            (_, keeper) => keeper.Deactivate(),
            ["K.OnDisabled", "built", "frame", "frame"]
        },
        {
            "destroying a kept object disables it at once, stops its frames and destroys it at the frame's end",
            (w, keeper) => w.World.Destroy(keeper),
            ["K.OnDisabled", "built", "frame", "K.OnDestroyed", "frame"]
        },
        {
            "a component added to a kept object is created, enabled and starts once the build is wired",
            (w, keeper) => w.Record(keeper, "K2").WhenCreated = () => w.Calls.Add("K2 sees built"),
            ["built", "K2.OnCreated", "K2 sees built", "K2.OnEnabled", "frame", "K2.OnFirstFrame", "K.OnFrame", "K2.OnFrame", "frame", "K.OnFrame", "K2.OnFrame"]
        },
    };

    [Theory]
    [MemberData(nameof(KeptCases))]
    public void Build_WhenItTouchesKeptObjects_RunsEachHookOnce(string scenario, Action<TestWorld, SceneObject> build, string[] expected)
    {
        using var w = new TestWorld();
        SceneObject? keeper = null;
        w.OpenScene(
            _ =>
            {
                keeper = w.Object("K");
                w.Record(keeper);
                w.World.KeepAcrossScenes(keeper);
            },
            "first");
        // Gives K its first frame in the first scene. Without it, K.OnFirstFrame would turn up in
        // the expected lists of the second scene.
        w.Step();
        w.Calls.Clear();

        w.OpenScene(
            _ =>
            {
                build(w, keeper!);
                // Marks the end of the builder: entries before it ran inside the builder's own
                // calls, entries after it ran once the build was wired.
                w.Calls.Add("built");
            },
            "second");
        w.Calls.Add("frame");
        w.Step();
        w.Calls.Add("frame");
        w.Step();

        // Late-frame and GUI hooks are left out to keep the expected lists short; the order of the
        // rest is unchanged.
        var calls = w.Calls.Where(c => !c.EndsWith(".OnLateFrame", StringComparison.Ordinal) && !c.EndsWith(".OnImmediateGui", StringComparison.Ordinal));
        Assert.True(expected.SequenceEqual(calls), $"{scenario}: got [{string.Join(", ", calls)}]");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TeardownHook_WhenItMakesAnObject_TheObjectJoinsTheNewSceneAndIsTornDownWithIt(bool inDestroyedHook)
    {
        using var w = new TestWorld();
        SceneObject? made = null;
        w.OpenScene(
            _ => w.Object("Old").AddComponent<TeardownProbe>().Teardown = (destroyed) =>
            {
                // The probe calls back twice, with false from OnDisabled and true from
                // OnDestroyed; this picks the one the case is about, so a single object is made.
                if (destroyed == inDestroyedHook)
                {
                    made = w.Object("Made");
                    w.Record(made);
                }
            },
            "first");
        w.World.Scenes.Register("third", _ => { });

        w.OpenScene(_ => w.Calls.Add("built"), "second");
        // Made came into being while the first scene was torn down, before the second builder ran,
        // yet its creation hooks wait until after "built".
        Assert.Equal(["built", "Made.OnCreated", "Made.OnEnabled"], w.Calls);
        Assert.Same(w.World.Scenes.Current, made!.Scene);
        Assert.Same(made, w.World.FindObject("Made"));

        w.World.Scenes.Open("third");
        // Open only asks for the load, and the step carries it out after the frame's hooks. That
        // is why Made still gets a first frame before it is disabled and destroyed.
        w.Step();

        Assert.False(made.IsAlive());
        Assert.Empty(w.World.Scenes.Current.Roots);
        // Skips the three entries already checked above.
        Assert.Equal(["Made.OnFirstFrame", "Made.OnFrame", "Made.OnDisabled", "Made.OnDestroyed"], w.Calls.Skip(3).Where(c => !c.EndsWith(".OnLateFrame", StringComparison.Ordinal) && !c.EndsWith(".OnImmediateGui", StringComparison.Ordinal)));
    }

    [Fact]
    public void Build_WhenItDeactivatesAnObjectItMade_CreatesItOnlyOnActivation()
    {
        using var w = new TestWorld();
        SceneObject? off = null;

        w.OpenScene(_ =>
        {
            off = w.Object("Off");
            w.Record(off);
            off.Deactivate();
        });
        // The object was inactive by the time the build was wired, so not even OnCreated has run;
        // Activate then runs both hooks inside its own call.
        Assert.Empty(w.Calls);

        off!.Activate();
        Assert.Equal(["Off.OnCreated", "Off.OnEnabled"], w.Calls);
    }

    /// <summary>
    /// Hands both teardown hooks to one callback, so a test can act from inside the teardown of a
    /// scene.
    /// </summary>
    private sealed class TeardownProbe : Component
    {
        public Action<bool>? Teardown { get; set; }

        protected internal override void OnDisabled() => Teardown?.Invoke(false);

        protected internal override void OnDestroyed() => Teardown?.Invoke(true);
    }
}
