using CashRoute.Engine.Scenes;

namespace CashRoute.Engine;

/// <summary>
/// An object in the scene tree: a name, a tag, an active flag, a transform and components.
/// It is active in the scene when it and all its ancestors are active.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private Scene? _scene;
    private string _name;

    /// <summary>Creates an object in the current world's active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null, bool active = true)
        : this(parent?.SceneObject.World ?? World.Current ?? throw new InvalidOperationException("No world is running on this thread."), name, parent, active)
    {
    }

    /// <summary>Creates an object in a given world's active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject(World world, string name = "SceneObject", Transform? parent = null, bool active = true)
    {
        World = world;
        _name = name;
        IsActiveSelf = active;
        Transform = new Transform(this);
        if (parent is null)
        {
            _scene = world.Scenes.SceneForNewObjects;
            _scene.AddRoot(this);
            IsActiveInScene = active;
        }
        else
        {
            Transform.SetParentOnCreate(parent);
            IsActiveInScene = active && parent.SceneObject.IsActiveInScene;
        }
    }

    /// <summary>The world this object lives in.</summary>
    public World World { get; }

    /// <inheritdoc />
    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>The tag contacts are judged by, compared exactly.</summary>
    public string Tag { get; set; } = DefaultTag;

    /// <summary>The object's own active flag; setting it runs its subtree's hooks as it enters or leaves the scene.</summary>
    public bool Active
    {
        get => IsActiveSelf;
        set
        {
            if (IsActiveSelf == value || IsDestroyed)
            {
                return;
            }

            IsActiveSelf = value;
            using var scope = World.MakeCurrent();
            World.Lifecycle.HierarchyChanged(this);
        }
    }

    /// <summary>The object's own active flag, whatever its ancestors are.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>True when this object and all its ancestors are active and it is not destroyed.</summary>
    public bool IsActiveInScene { get; internal set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene? Scene => Transform.Parent is null ? _scene : Transform.Root.SceneObject._scene;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True when the tag equals <paramref name="tag"/> exactly.</summary>
    public bool HasTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Sets the object's own active flag; see <see cref="Active"/>.</summary>
    public void Activate() => Active = true;

    /// <summary>Clears the object's own active flag; see <see cref="Active"/>.</summary>
    public void Deactivate() => Active = false;

    /// <summary>Adds a new component; on an active object its created and enabled hooks run inside this call (during a scene load, once the builder is done).</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>Adds a new component of a runtime type with a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Gets the first live component of type T, telling whether there was one.</summary>
    public bool HasComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>All live components of type T on this object.</summary>
    public List<T> GetComponents<T>()
        where T : class => [.. _components.Where(c => !c.IsDestroyed).OfType<T>()];

    /// <summary>The first live T on this object or below it (depth first); inactive objects only when asked.</summary>
    public T? FindComponentBelow<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var obj in SelfAndDescendants(includeInactive))
        {
            if (obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All live T on this object and below it (depth first); inactive objects only when asked.</summary>
    public List<T> FindComponentsBelow<T>(bool includeInactive = false)
        where T : class => [.. SelfAndDescendants(includeInactive).SelectMany(o => o.GetComponents<T>())];

    /// <summary>The first live T on this object or its nearest ancestor that has one.</summary>
    public T? FindComponentAbove<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void AssignScene(Scene? scene) => _scene = scene;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>This object and its descendants, parents before children; inactive branches only when asked.</summary>
    internal IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive)
    {
        if (IsDestroyed || (!includeInactive && !IsActiveInScene))
        {
            yield break;
        }

        yield return this;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            foreach (var obj in Transform.ChildAt(i).SceneObject.SelfAndDescendants(includeInactive))
            {
                yield return obj;
            }
        }
    }

    private Component AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        using var scope = World.MakeCurrent();
        World.Lifecycle.ComponentAdded(component);
        return component;
    }
}
