using System.Collections;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;

namespace CashRoute.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>. The engine calls the hooks below on the
/// main thread at fixed moments of the frame; an exception thrown by a hook is logged with the component and
/// object names and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the component lives in.</summary>
    public World World => GameObject.World;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>The component's own enable flag; its enabled and disabled hooks follow it while the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject is not null)
            {
                World.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>True when the component is enabled, its object is active in the scene and neither is destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true };

    internal LifecycleState State { get; } = new();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Shortcut for <see cref="GameObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Shortcut for <see cref="GameObject.GetComponentInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Shortcut for <see cref="GameObject.GetComponentInParent{T}"/>.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Created: once, the first time the object is active in the scene, before <see cref="OnEnable"/>.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Enabled: after <see cref="Awake"/> and on every later enable or activation.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Disabled: on every disable, deactivation, and before destruction.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>First run: once, at the start of the update phase before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Every frame, while enabled and active.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Every frame after the updates and routines, while enabled and active (cameras).</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>After a physics step, when a collider starts overlapping a trigger involving this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>After a physics step, when that overlap ends.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>After a physics step, once when a solid contact with another collider begins.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>During the GUI phase of each frame, while enabled and active.</summary>
    protected internal virtual void OnGUI()
    {
    }

    /// <summary>Destroyed: once, when a component that was created is destroyed or its scene unloads.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>When the application quits, before anything is torn down.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void Attach(GameObject owner) => _gameObject = owner;
}
