/*
 * Checks which scene wins when a second load is asked for around a first one. An object in scene
 * "a" asks for "b" in the first stepped frame, and each case asks for "c" at one moment: in that
 * same frame, or at some point during the load of "b". Requests in one frame replace each other,
 * and one made during a load is held for the next frame. The test follows the name of the current
 * scene over three frames.
 */
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Scenes;

public class SceneLoadRequestTests
{
    public enum Moment
    {
        SameFrame,
        Teardown,
        Builder,
        BuilderAtOnce,
        CreatedHook,
        LoadedNotification,
    }

    // A frame asks for "b"; the case asks for "c" at some moment. Answered: the active scene after each of three frames.
    [Theory]
    [InlineData(Moment.SameFrame, new[] { "c", "c", "c" })]
    [InlineData(Moment.Teardown, new[] { "b", "c", "c" })]
    [InlineData(Moment.Builder, new[] { "b", "c", "c" })]
    [InlineData(Moment.BuilderAtOnce, new[] { "b", "c", "c" })]
    [InlineData(Moment.CreatedHook, new[] { "b", "c", "c" })]
    [InlineData(Moment.LoadedNotification, new[] { "b", "c", "c" })]
    public void LoadScene_WhenAskedAgain_TheLastRequestOfAFrameWinsAndOneDuringALoadWaitsAFrame(Moment moment, string[] activeAfterEachFrame)
    {
        using var w = new TestWorld();
        var scenes = w.World.Scenes;
        var asked = false;
        // Guards against a hook that runs more than once, so that each case places a single extra
        // request.
        void AskOnce(Action ask)
        {
            if (!asked)
            {
                asked = true;
                ask();
            }
        }

        w.OpenScene(_ => w.Object("A").AddComponent<DisableProbe>().Disabled = () =>
        {
            if (moment == Moment.Teardown)
            {
                AskOnce(() => scenes.Open("c"));
            }
        }, "a");
        scenes.Register("b", _ =>
        {
            if (moment == Moment.Builder)
            {
                AskOnce(() => scenes.Open("c"));
            }
            else if (moment == Moment.BuilderAtOnce)
            {
                // Even the immediate form is put off while a load is running: "b" is still current
                // after this frame, and "c" comes one frame later.
                AskOnce(() => w.World.OpenSceneNow(scenes.IndexOf("c")));
            }
            else if (moment == Moment.CreatedHook)
            {
                w.Record(w.Object("B")).WhenCreated = () => AskOnce(() => scenes.Open("c"));
            }
        });
        var builtC = 0;
        scenes.Register("c", _ => builtC++);
        scenes.Opened += s =>
        {
            // Opened fires for every scene, "c" included; the name check ties the request to the
            // load of "b".
            if (moment == Moment.LoadedNotification && s.Name == "b")
            {
                AskOnce(() => scenes.Open("c"));
            }
        };

        var probe = w.Record(w.Object("Asker"));
        probe.OnUpdate = () =>
        {
            if (w.World.Clock.FrameCount == 1)
            {
                scenes.Open("b");
                if (moment == Moment.SameFrame)
                {
                    // Replaces the request for "b" made just before, so the list of seen scenes
                    // starts with "c".
                    scenes.Open("c");
                }
            }
        };

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            w.Step();
            seen.Add(scenes.Current.Name);
        }

        Assert.Equal(activeAfterEachFrame, seen);
        // A request neither builds "c" twice nor stays pending after it has been served.
        Assert.Equal(1, builtC);
        Assert.False(scenes.LoadPending);
    }

    private sealed class DisableProbe : Component
    {
        public Action? Disabled { get; set; }

        protected internal override void OnDisabled() => Disabled?.Invoke();
    }
}
