using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.UI;

/// <summary>
/// A list of handlers a widget calls (a click). Raising it with no handler does nothing; a handler that
/// throws is logged and the others still run. Handlers may add or remove handlers while it runs.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    /// <summary>Number of handlers.</summary>
    public int SubscriberCount => _listeners.Length;

    /// <summary>Adds a handler (the same one twice runs twice).</summary>
    public void Subscribe(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes one registration of a handler; unknown handlers are ignored.</summary>
    public void Unsubscribe(Action listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0)
        {
            _listeners = [.. _listeners.AsSpan(0, i), .. _listeners.AsSpan(i + 1)];
        }
    }

    /// <summary>Removes every handler.</summary>
    public void UnsubscribeAll() => _listeners = [];

    /// <summary>Calls every handler in the order they were added; errors go to the running world's log.</summary>
    public void Raise() => Raise(World.Current?.Log);

    internal void Raise(Log? log)
    {
        // The array is replaced, never changed, so handlers can edit the list while this loop runs.
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Report(log, ex);
            }
        }
    }

    internal static void Report(Log? log, Exception ex)
    {
        if (log is null)
        {
            ThreadLog.Error($"UI event handler: {ex.GetType().Name}: {ex.Message}");
            return;
        }

        log.Exception(ex, "UI event handler");
    }
}
