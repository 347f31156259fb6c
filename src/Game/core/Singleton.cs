using CashRoute.Engine;

namespace CashRoute.Game.Core;

/// <summary>
/// Base of the game's two run-long objects: the first read of <see cref="Instance"/> finds the one T in
/// the loaded scenes or makes it on an object of its own that survives scene loads. Once any T is
/// destroyed, or the application quits, the answer is null for the rest of the run.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The one T, found or made on first use; null once the run is ending.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance.IsAlive())
            {
                return _instance;
            }

            // Destroyed but its destruction hook not run yet (that waits for the end of the frame):
            // already finished, and no replacement may be made in the meantime.
            if (applicationIsQuitting || _instance is not null)
            {
                return null;
            }

            // Re-entrant, so a T whose Init reads Instance finds itself instead of blocking.
            lock (_lock)
            {
                var world = World.Current ?? throw new InvalidOperationException($"No world is running to hold {typeof(T).Name}.");
                _instance = world.FindFirst<T>();
                if (world.FindAll<T>().Count < 2 && _instance is null)
                {
                    var holder = new SceneObject(world);
                    var created = holder.AddComponent<T>();
                    _instance = created;
                    holder.Name = "(singleton) " + typeof(T).FullName;
                    world.KeepAcrossScenes(holder);
                }

                return _instance;
            }
        }
    }

    /// <summary>True while the published T is alive.</summary>
    public static bool HasInstance => !IsDestroyed;

    /// <summary>True when nothing is published or the published T was destroyed.</summary>
    public static new bool IsDestroyed => !_instance.IsAlive();

    /// <summary>Forces the T into existence (start-up) and answers it.</summary>
    public static T? Create() => Instance;

    /// <summary>Called once, when the component is created.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Back to the state of a fresh run, so each test starts with no T.</summary>
    internal static void Reset()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => Finish();

    protected override void OnQuitting() => Finish();

    private static void Finish()
    {
        _instance = null;
        applicationIsQuitting = true;
    }
}
