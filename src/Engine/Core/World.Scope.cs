namespace CashRoute.Engine;

public sealed partial class World
{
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
