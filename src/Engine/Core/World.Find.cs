namespace CashRoute.Engine;

public sealed partial class World
{
    /// <summary>The first live component of type T on a loaded, active object (active scene first), or null.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in AllRoots())
        {
            if (root.FindComponentBelow<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of type T on loaded, active objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. AllRoots().ToList().SelectMany(r => r.FindComponentsBelow<T>(includeInactive))];

    /// <summary>The first live, active object with this name, or null.</summary>
    public SceneObject? FindObject(string name) =>
        AllRoots().ToList().SelectMany(r => r.SelfAndDescendants(includeInactive: false)).FirstOrDefault(o => o.Name == name);

    /// <summary>The first live, active object with this tag, or null.</summary>
    public SceneObject? FindTagged(string tag) =>
        AllRoots().ToList().SelectMany(r => r.SelfAndDescendants(includeInactive: false)).FirstOrDefault(o => o.HasTag(tag));

    /// <summary>Every live, active object with this tag.</summary>
    public List<SceneObject> FindAllTagged(string tag) =>
        [.. AllRoots().ToList().SelectMany(r => r.SelfAndDescendants(includeInactive: false)).Where(o => o.HasTag(tag))];
}
