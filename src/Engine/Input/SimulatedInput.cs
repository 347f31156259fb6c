namespace CashRoute.Engine.Input;

/// <summary>Keys pressed by code: tests and bots hold, release or tap keys between frames.</summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _tapped = [];

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Press(Key key) => _held.Add(key);

    /// <summary>Lets go of a held key.</summary>
    public void Release(Key key) => _held.Remove(key);

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void Tap(Key key) => _tapped.Add(key);

    /// <inheritdoc />
    public bool IsKeyHeld(Key key) => _held.Contains(key) || _tapped.Contains(key);

    /// <summary>Ends the one-frame taps; the input model calls it after polling.</summary>
    internal void EndPoll() => _tapped.Clear();
}
