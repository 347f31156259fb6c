using CashRoute.Engine;

namespace CashRoute.Game.Core;

/// <summary>
/// The game's run-long state for one world: the singleton slots, the level and parking notifications and
/// the shared values. The static members that name them (<c>Singleton&lt;T&gt;.Instance</c>,
/// <c>Level.levelCompletedEvent</c>, <c>GameConstants.keyForLevel</c>, <c>CheckPointCounter.score</c>, ...)
/// read and write the state of <see cref="World.Current"/>. It is made on first use and dropped with its
/// world, so a new world starts from nothing and two worlds in one process never see each other.
/// </summary>
public sealed partial class GameState
{
    private readonly Dictionary<Type, object> _singletons = [];

    private GameState()
    {
    }

    /// <summary>The state of the world running on this thread; null when no world is.</summary>
    public static GameState? Current => World.Current is { } world ? Of(world) : null;

    /// <summary>The state of <paramref name="world"/>, made on first request.</summary>
    public static GameState Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddSystem(_ => new GameState());
    }

    /// <summary>The current world's state, for a write: without a world there is nowhere to keep it.</summary>
    internal static GameState ForWrite(string what) =>
        Current ?? throw new InvalidOperationException($"No world is running on this thread to hold {what}.");

    /// <summary>The find-or-create slot of the singleton of type T.</summary>
    internal SingletonSlot<T> SingletonOf<T>()
        where T : class
    {
        if (!_singletons.TryGetValue(typeof(T), out var slot))
        {
            slot = new SingletonSlot<T>();
            _singletons[typeof(T)] = slot;
        }

        return (SingletonSlot<T>)slot;
    }
}
