namespace CashRoute.Engine.Scenes;

/// <summary>A loaded scene: a name, its build index and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        Index = buildIndex;
    }

    /// <summary>The world the scene is loaded in; builders create their objects in it.</summary>
    public World World { get; }

    /// <summary>The scene's registered name.</summary>
    public string Name { get; }

    /// <summary>The position in the build order, or −1 for the engine's own scenes.</summary>
    public int Index { get; }

    /// <summary>The root objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <inheritdoc />
    public override string ToString() => $"Scene '{Name}' ({Index})";
}
