/*
 * Builds a HeadlessRunner whose world logs to a memory sink, and gives tests short ways to step
 * frames, open scenes and create objects. Property initializers run before the constructor body,
 * so LogLines exists when it is attached. Recorders made by Record share the one Calls list, so
 * calls on different objects can be compared in order.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;

namespace CashRoute.Engine.Tests.Support;

/// <summary>A headless world at 60 frames a second with its log kept in memory.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(float frameTime = 1f / 60f)
    {
        var log = new Log();
        // Attached before the runner is built, so lines logged while the world is constructed are
        // kept too.
        log.Attach(LogLines);
        Runner = new HeadlessRunner(frameTime, new WorldOptions { Log = log });
    }

    public HeadlessRunner Runner { get; }

    public World World => Runner.World;

    public MemoryLogSink LogLines { get; } = new();

    public List<string> Calls { get; } = [];

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>Loads a one-off scene built by <paramref name="build"/> right now.</summary>
    public void OpenScene(Action<CashRoute.Engine.Scenes.Scene> build, string name = "test")
    {
        var index = World.Scenes.Register(name, build);
        World.OpenSceneNow(index);
    }

    public SceneObject Object(string name, SceneObject? parent = null, bool active = true) =>
        new(World, name, parent?.Transform, active);

    public Recorder Record(SceneObject obj, string? name = null) => Recorder.AddTo(obj, name ?? obj.Name, Calls);

    public void Dispose() => Runner.Dispose();
}
