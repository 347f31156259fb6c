/*
 * Keeps one service object per requested type, made on first demand and reused until the world is
 * disposed. Creation also enlists a system for per-frame or fixed-rate calls if it implements
 * those interfaces; RunFrame then drives it, and Dispose tears systems down after
 * Application.Shutdown.
 */
namespace CashRoute.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, object> _systems = [];
    private readonly List<IFrameSystem> _frameSystems = [];

    /// <summary>The world's single system of type T, made on first request; frame systems start running at once.</summary>
    public T GetOrAddSystem<T>(Func<World, T> create)
        where T : class
    {
        // The key is the requested T, not the object's runtime type, so a base type and its
        // subclass get separate entries.
        if (_systems.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var system = create(this);
        _systems[typeof(T)] = system;
        if (system is IFrameSystem frame)
        {
            _frameSystems.Add(frame);
        }

        if (system is IFixedStepSystem fixedStep)
        {
            AddFixedStepSystem(fixedStep);
        }

        return system;
    }

    /// <summary>The world's system of type T, or null when none was added.</summary>
    public T? GetSystem<T>()
        where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    private void RunFrameSystems()
    {
        // Indexed because OnFrame may add a system: foreach would throw, whereas here the newcomer
        // runs this same frame.
        for (var i = 0; i < _frameSystems.Count; i++)
        {
            try
            {
                _frameSystems[i].OnFrame(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Frame system {_frameSystems[i].GetType().Name}");
            }
        }
    }

    private void DisposeSystems()
    {
        foreach (var system in _systems.Values.OfType<IDisposable>())
        {
            // Caught per system, so one failing Dispose does not keep the rest from theirs.
            try
            {
                system.Dispose();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Disposing {system.GetType().Name}");
            }
        }

        _systems.Clear();
        _frameSystems.Clear();
    }
}
