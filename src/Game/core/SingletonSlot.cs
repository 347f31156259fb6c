namespace CashRoute.Game.Core;

/// <summary>One world's published singleton of type T and whether it is finished for that world's run.</summary>
internal sealed class SingletonSlot<T>
    where T : class
{
    /// <summary>Guards the find-or-create step; re-entrant, so an Init that reads its own Instance does not block.</summary>
    public Lock Gate { get; } = new();

    /// <summary>The published instance, or null.</summary>
    public T? Instance { get; set; }

    /// <summary>Once true, the singleton answers none for the rest of the world's run.</summary>
    public bool ApplicationIsQuitting { get; set; }
}
