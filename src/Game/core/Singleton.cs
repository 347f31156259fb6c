using CashRoute.Engine;

namespace CashRoute.Game.Core;

/// <summary>
/// Base of the game's two run-long objects: the first read of <see cref="Instance"/> finds the one T in
/// the loaded scenes or makes it on an object of its own that survives scene loads. Once any T is
/// destroyed, or the application quits, the answer is null for the rest of the run. Each world keeps
/// its own T (in its <see cref="GameState"/>): the statics answer for the world running on this thread.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>The current world's one T, found or made on first use; null once its run is ending.</summary>
    /// <exception cref="InvalidOperationException">No world is running on this thread.</exception>
    public static T? Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException($"No world is running on this thread to hold {typeof(T).Name}.");
            var slot = SlotIn(world);
            if (slot.Instance.IsAlive())
            {
                return slot.Instance;
            }

            // Destroyed but its destruction hook not run yet (that waits for the end of the frame):
            // already finished, and no replacement may be made in the meantime.
            if (slot.ApplicationIsQuitting || slot.Instance is not null)
            {
                return null;
            }

            // Re-entrant, so a T whose Init reads Instance finds itself instead of blocking.
            lock (slot.Gate)
            {
                slot.Instance = world.FindFirst<T>();
                if (world.FindAll<T>().Count < 2 && slot.Instance is null)
                {
                    var holder = new SceneObject(world);
                    var created = holder.AddComponent<T>();
                    slot.Instance = created;
                    holder.Name = "(singleton) " + typeof(T).FullName;
                    world.KeepAcrossScenes(holder);
                }

                return slot.Instance;
            }
        }
    }

    /// <summary>True while the current world's published T is alive.</summary>
    public static bool HasInstance => !IsDestroyed;

    /// <summary>True when nothing is published or the published T was destroyed (always, with no world running).</summary>
    public static new bool IsDestroyed => World.Current is not { } world || !SlotIn(world).Instance.IsAlive();

    /// <summary>Forces the T into existence (start-up) and answers it.</summary>
    public static T? Create() => Instance;

    /// <summary>Called once, when the component is created.</summary>
    public virtual void Init()
    {
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => Finish();

    protected override void OnQuitting() => Finish();

    private static SingletonSlot<T> SlotIn(World world) => GameState.Of(world).SingletonOf<T>();

    // The component's own world, not the thread's: a world torn down while another is current still
    // finishes its own singleton.
    private void Finish()
    {
        var slot = SlotIn(World);
        slot.Instance = null;
        slot.ApplicationIsQuitting = true;
    }
}
