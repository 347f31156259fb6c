namespace CashRoute.Engine.UI;

public sealed partial class UiInput
{
    private readonly List<Panel> _shownLayers = [];
    private readonly List<(Panel Layer, Control? Before)> _openLayers = [];
    private Control? _settledFocus;
    private bool _layerOpened;
    private bool _layerClosed;
    private Control? _focusToGiveBack;

    /// <summary>
    /// The topmost shown panel that holds focus (see <see cref="Panel.HoldsFocus"/>), or null: while there is
    /// one, keyboard and gamepad focus stays among its own controls.
    /// </summary>
    public Panel? FocusLayer { get; private set; }

    /// <summary>Finds the layers that show this frame, noting the ones just opened and closed since the last.</summary>
    private void UpdateLayers()
    {
        _shownLayers.Clear();
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i] is { Widget: Panel { HoldsFocus: true } layer, TakesInput: true })
            {
                _shownLayers.Add(layer);
            }
        }

        // Closed from the top down: when several go at once, focus goes back to where it was before the lowest.
        _layerClosed = false;
        _focusToGiveBack = null;
        for (var i = _openLayers.Count - 1; i >= 0; i--)
        {
            if (!_shownLayers.Contains(_openLayers[i].Layer))
            {
                _focusToGiveBack = _openLayers[i].Before;
                _layerClosed = true;
                _openLayers.RemoveAt(i);
            }
        }

        _layerOpened = false;
        for (var i = 0; i < _shownLayers.Count; i++)
        {
            if (!IsOpen(_shownLayers[i]))
            {
                _openLayers.Add((_shownLayers[i], _settledFocus));
                _layerOpened = true;
            }
        }

        FocusLayer = _shownLayers.Count > 0 ? _shownLayers[^1] : null;
    }

    private bool IsOpen(Panel layer)
    {
        for (var i = 0; i < _openLayers.Count; i++)
        {
            if (ReferenceEquals(_openLayers[i].Layer, layer))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Keeps the focus where the keys may reach it: a layer that closed gives it back, one that opened over the
    /// focused control takes it to its first, and a focus that has gone out of reach otherwise is dropped.
    /// </summary>
    private void SettleFocus()
    {
        if (Focused is { } focused && IndexOf(_focusables, focused) >= 0)
        {
            return;
        }

        if (_layerClosed && (_focusToGiveBack is null || IndexOf(_focusables, _focusToGiveBack) >= 0))
        {
            SetFocus(_focusToGiveBack);
        }
        else if (_layerOpened && Focused is not null && _focusables.Count > 0)
        {
            SetFocus((Control)_focusables[0].Widget);
        }
        else
        {
            SetFocus(null);
        }
    }

    // What a layer opening next frame gives back when it closes: the focus as the keys last left it, not one a
    // button press has just moved into a layer not yet shown.
    private void NoteSettledFocus()
    {
        if (Focused is null || IndexOf(_focusables, Focused) >= 0)
        {
            _settledFocus = Focused;
        }
    }
}
