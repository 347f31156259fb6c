using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.UI;

/// <summary>A list of handlers that receive a value (a slider's new value, a toggle's new state); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    /// <summary>Number of handlers.</summary>
    public int SubscriberCount => _listeners.Length;

    /// <summary>Adds a handler (the same one twice runs twice).</summary>
    public void Subscribe(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes one registration of a handler; unknown handlers are ignored.</summary>
    public void Unsubscribe(Action<T> listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0)
        {
            _listeners = [.. _listeners.AsSpan(0, i), .. _listeners.AsSpan(i + 1)];
        }
    }

    /// <summary>Removes every handler.</summary>
    public void UnsubscribeAll() => _listeners = [];

    /// <summary>Calls every handler with the value; errors go to the running world's log.</summary>
    public void Raise(T value) => Raise(value, World.Current?.Log);

    internal void Raise(T value, Log? log)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                UiEvent.Report(log, ex);
            }
        }
    }
}
