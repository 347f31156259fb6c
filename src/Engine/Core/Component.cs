using System.Collections;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Routines;

namespace CashRoute.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>. The engine calls the hooks below on the
/// main thread at fixed moments of the frame; an exception thrown by a hook is logged with the component and
/// object names and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The world the component lives in.</summary>
    public World World => SceneObject.World;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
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
            if (_sceneObject is not null)
            {
                using var scope = World.MakeCurrent();
                World.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>True when the component is enabled, its object is active in the scene and neither is destroyed.</summary>
    public bool IsLive => _enabled && !IsDestroyed && _sceneObject is { IsActiveInScene: true };

    internal LifecycleState State { get; } = new();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopRoutines() => World.Routines.StopAll(this);

    /// <summary>Shortcut for <see cref="SceneObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Shortcut for <see cref="SceneObject.FindComponentBelow{T}"/>.</summary>
    public T? FindComponentBelow<T>(bool includeInactive = false)
        where T : class => SceneObject.FindComponentBelow<T>(includeInactive);

    /// <summary>Shortcut for <see cref="SceneObject.FindComponentAbove{T}"/>.</summary>
    public T? FindComponentAbove<T>()
        where T : class => SceneObject.FindComponentAbove<T>();

    /// <summary>Created: once, the first time the object is active in the scene, before <see cref="OnEnabled"/>.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Enabled: after <see cref="OnCreated"/> and on every later enable or activation.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Disabled: on every disable, deactivation, and before destruction.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>First run: once, before the first <see cref="OnFrame"/>; pending first runs go at the start of a frame, before the fixed steps and their contact hooks, and again after them.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Every frame, while enabled and active.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Every frame after the updates and routines, while enabled and active (cameras).</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>After a physics step, when a collider starts overlapping a trigger involving this object.</summary>
    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>After a physics step, when that overlap ends or either side leaves the simulation (disabled, deactivated or destroyed).</summary>
    protected internal virtual void OnTriggerLeft(Collider other)
    {
    }

    /// <summary>After a physics step, once when a solid contact with another collider begins.</summary>
    protected internal virtual void OnCollisionBegan(Collision collision)
    {
    }

    /// <summary>During the GUI phase of each frame, while enabled and active.</summary>
    protected internal virtual void OnImmediateGui()
    {
    }

    /// <summary>Destroyed: once, when a component that was created is destroyed or its scene unloads.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>When the application quits, before anything is torn down.</summary>
    protected internal virtual void OnQuitting()
    {
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;
}
