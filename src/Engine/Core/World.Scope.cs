namespace CashRoute.Engine;

public sealed partial class World
{
    /// <summary>
    /// Hands the world to the calling thread, where it becomes <see cref="Current"/>: for a world made on one
    /// thread (while a window opens, say) and stepped on another. The thread that made it lets go with
    /// <see cref="LetGo"/>.
    /// </summary>
    public void TakeOver() => _current = this;

    /// <summary>This thread no longer sees the world as <see cref="Current"/>, once it has handed the world on.</summary>
    public void LetGo()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    /// <summary>
    /// Makes this world <see cref="Current"/> on this thread until the scope ends, then gives the thread its
    /// previous world back. Hooks run from outside a frame (adding a component, activating or destroying
    /// an object, tearing down) run with their own world current, whichever world the thread stepped last.
    /// </summary>
    internal CurrentScope MakeCurrent()
    {
        var previous = _current;
        _current = this;
        return new CurrentScope(previous);
    }

    internal readonly ref struct CurrentScope(World? previous)
    {
        public void Dispose() => _current = previous;
    }
}
