namespace CashRoute.Engine.Scenes;

/// <summary>
/// Scenes registered in build order and by name, each built by code. A load takes effect at the end of the
/// frame: everything not marked to survive is torn down, the atmosphere goes back to its defaults, the
/// new scene is built, then
/// <see cref="Opened"/> is raised. Components added from the start of the teardown to the end of the
/// builder, on any object (one kept across scenes too), get their created and enabled hooks once the
/// builder has wired them; objects made by the old scene's teardown hooks join the new scene.
/// </summary>
public sealed class SceneLoader
{
    private readonly World _world;
    private readonly List<(string Name, Action<Scene> Build)> _registered = [];
    private readonly Scene _persistent;
    private int? _pendingIndex;
    private Scene? _incoming;
    private bool _applying;

    internal SceneLoader(World world)
    {
        _world = world;
        _persistent = new Scene(world, "Persistent", -1);
        Current = new Scene(world, "Untitled", -1);
    }

    /// <summary>Raised after a scene was loaded, after its created and enabled hooks.</summary>
    public event Action<Scene>? Opened;

    /// <summary>The scene new objects go into.</summary>
    public Scene Current { get; private set; }

    /// <summary>Objects marked to survive scene loads.</summary>
    public Scene PersistentScene => _persistent;

    /// <summary>Number of registered scenes.</summary>
    public int Count => _registered.Count;

    /// <summary>True while a load waits for the end of the frame.</summary>
    public bool LoadPending => _pendingIndex.HasValue;

    // While a load is applied, even objects made by the old scene's teardown hooks belong to the new scene.
    internal Scene SceneForNewObjects => _incoming ?? Current;

    /// <summary>Loaded scenes, the persistent one last (during a teardown, the incoming scene first).</summary>
    internal IEnumerable<Scene> Loaded
    {
        get
        {
            if (_incoming is not null)
            {
                yield return _incoming;
            }

            yield return Current;
            yield return _persistent;
        }
    }

    /// <summary>Registers a scene at the next build index.</summary>
    public int Register(string name, Action<Scene> build)
    {
        if (_registered.Any(s => s.Name == name))
        {
            throw new ArgumentException($"A scene named '{name}' is registered already.", nameof(name));
        }

        _registered.Add((name, build));
        return _registered.Count - 1;
    }

    /// <summary>The build index of a registered name, or −1.</summary>
    public int IndexOf(string name) => _registered.FindIndex(s => s.Name == name);

    /// <summary>The registered name at a build index.</summary>
    public string NameOf(int buildIndex) => _registered[buildIndex].Name;

    /// <summary>
    /// Asks for a scene by build index; it loads at the end of the frame, and of several requests in one frame
    /// the last wins. A request made while a load is applied (in the old scene's disabled or destroyed hooks,
    /// the builder, the new scene's created or enabled hooks or <see cref="Opened"/>) loads at the end of
    /// the next frame, so every loaded scene runs at least one frame. An unknown index is logged and ignored.
    /// </summary>
    public void Open(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _registered.Count)
        {
            _world.Log.Error($"Scene {buildIndex} is not in the build order (0 to {_registered.Count - 1}); load ignored.");
            return;
        }

        _pendingIndex = buildIndex;
    }

    /// <summary>Asks for a scene by name, carried out as <see cref="Open(int)"/> says. An unknown name is logged and ignored.</summary>
    public void Open(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            _world.Log.Error($"Scene '{name}' is not registered; load ignored.");
            return;
        }

        _pendingIndex = index;
    }

    /// <summary>Marks a root object (or the root above it) to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.IsDestroyed || root.Scene == _persistent)
        {
            return;
        }

        root.Scene?.RemoveRoot(root);
        root.AssignScene(_persistent);
        _persistent.AddRoot(root);
    }

    /// <summary>Carries out a pending load now; the frame loop calls it at the end of a frame. Not re-entrant.</summary>
    internal void ApplyPendingLoad()
    {
        if (_applying || _pendingIndex is not { } index)
        {
            return;
        }

        _pendingIndex = null;
        _applying = true;
        try
        {
            Load(index);
        }
        finally
        {
            _applying = false;
        }
    }

    private void Load(int index)
    {
        var (name, build) = _registered[index];
        var scene = new Scene(_world, name, index);
        _incoming = scene;
        _world.Lifecycle.BeginBuild();
        try
        {
            TearDown(Current);
            Rendering.Atmosphere.Of(_world).Reset();
            Current = scene;
            _incoming = null;
            build(scene);
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, $"Building scene '{name}'");
        }
        finally
        {
            Current = scene;
            _incoming = null;
            _world.Lifecycle.EndBuild(Loaded.SelectMany(s => s.Roots));
        }

        _world.Log.Info($"Scene '{name}' loaded.");
        foreach (var handler in Opened?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<Scene>)handler).Invoke(scene);
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, "Scene-loaded notification");
            }
        }
    }

    private void TearDown(Scene old)
    {
        foreach (var root in old.Roots.ToList())
        {
            _world.Lifecycle.Destroy(root);
        }

        _world.Lifecycle.FinishPendingDestroys();
    }
}
