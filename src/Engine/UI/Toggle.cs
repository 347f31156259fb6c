namespace CashRoute.Engine.UI;

/// <summary>An on/off switch with a checkmark visual shown while on; a click or a press flips it.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;
    private Visual? _checkmark;

    /// <summary>Handlers run with the new state, only when it really changes.</summary>
    public UiEvent<bool> Changed { get; } = new();

    /// <summary>On or off; setting the state it already has calls nothing.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The visual enabled while on.</summary>
    public Visual? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the state without running the handlers (loading saved settings).</summary>
    public void SetOnQuietly(bool value) => Set(value, notify: false);

    internal override void PointerClick() => Submit();

    internal override void Submit() => IsOn = !_isOn;

    /// <inheritdoc />
    protected internal override void OnCreated() => UpdateVisuals();

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        UpdateVisuals();
        if (notify)
        {
            Changed.Raise(value, World.Log);
        }
    }

    private void UpdateVisuals()
    {
        if (_checkmark.IsAlive())
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
