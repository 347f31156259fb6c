/*
 * Records engine hooks as text in a call list that several components can share, so a test can
 * check their order across objects. AddTo leaves the label and list in a static slot, and the
 * constructor picks them up while AddComponent is creating the instance. The optional actions run
 * inside their hook after its line is added, so whatever they trigger is listed later.
 */
using CashRoute.Engine.Physics;

namespace CashRoute.Engine.Tests.Support;

/// <summary>Writes "label.Hook" for every hook the engine calls on it.</summary>
public class Recorder : Component
{
    /// <summary>
    /// One slot per thread, because xUnit can run test classes in parallel and another test's
    /// recorder must not take this label and list.
    /// </summary>
    [ThreadStatic]
    private static (string Label, List<string> Calls)? _next;

    // Set up before AddComponent so hooks that run inside it are recorded too.
    public Recorder()
    {
        if (_next is { } next)
        {
            Label = next.Label;
            Calls = next.Calls;
            // Emptied once used, so a Recorder added later without AddTo keeps "?" and a list of
            // its own.
            _next = null;
        }
    }

    public string Label { get; set; } = "?";

    public List<string> Calls { get; set; } = [];

    public static Recorder AddTo(SceneObject obj, string label, List<string> calls)
    {
        _next = (label, calls);
        return obj.AddComponent<Recorder>();
    }

    public Action? WhenCreated { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnUpdate { get; set; }

    protected internal override void OnCreated()
    {
        Calls.Add($"{Label}.OnCreated");
        WhenCreated?.Invoke();
    }

    protected internal override void OnEnabled() => Calls.Add($"{Label}.OnEnabled");

    protected internal override void OnDisabled() => Calls.Add($"{Label}.OnDisabled");

    protected internal override void OnFirstFrame()
    {
        Calls.Add($"{Label}.OnFirstFrame");
        OnStart?.Invoke();
    }

    protected internal override void OnFrame()
    {
        Calls.Add($"{Label}.OnFrame");
        OnUpdate?.Invoke();
    }

    protected internal override void OnLateFrame() => Calls.Add($"{Label}.OnLateFrame");

    protected internal override void OnImmediateGui() => Calls.Add($"{Label}.OnImmediateGui");

    protected internal override void OnDestroyed() => Calls.Add($"{Label}.OnDestroyed");

    protected internal override void OnQuitting() => Calls.Add($"{Label}.OnQuitting");

    protected internal override void OnTriggerEntered(Collider other) => Calls.Add($"{Label}.OnTriggerEntered");
}
