using CashRoute.Engine.Physics;

namespace CashRoute.Engine.Tests.Support;

/// <summary>Writes "label.Hook" for every hook the engine calls on it.</summary>
public class Recorder : Component
{
    [ThreadStatic]
    private static (string Label, List<string> Calls)? _next;

    // Set up before AddComponent so hooks that run inside it are recorded too.
    public Recorder()
    {
        if (_next is { } next)
        {
            Label = next.Label;
            Calls = next.Calls;
            _next = null;
        }
    }

    public string Label { get; set; } = "?";

    public List<string> Calls { get; set; } = [];

    public static Recorder AddTo(GameObject obj, string label, List<string> calls)
    {
        _next = (label, calls);
        return obj.AddComponent<Recorder>();
    }

    public Action? OnAwake { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnUpdate { get; set; }

    protected internal override void Awake()
    {
        Calls.Add($"{Label}.Awake");
        OnAwake?.Invoke();
    }

    protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");

    protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");

    protected internal override void Start()
    {
        Calls.Add($"{Label}.Start");
        OnStart?.Invoke();
    }

    protected internal override void Update()
    {
        Calls.Add($"{Label}.Update");
        OnUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");

    protected internal override void OnGUI() => Calls.Add($"{Label}.OnGUI");

    protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");

    protected internal override void OnApplicationQuit() => Calls.Add($"{Label}.OnApplicationQuit");

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"{Label}.OnTriggerEnter");
}
