using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Keeps the label of its object in step with a whole number every frame, paused or not, writing the words
/// only when the number changes: a readout built each frame would make garbage every frame.
/// </summary>
public sealed class HudReadout : Component
{
    private Text? _text;
    private int? _shown;

    /// <summary>The number the label follows.</summary>
    public Func<int> Value { get; set; } = static () => 0;

    /// <summary>The words for a number.</summary>
    public Func<int, string> Words { get; set; } = static _ => string.Empty;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        _text ??= GetComponent<Text>();
        var value = Value();
        if (_text is null || value == _shown)
        {
            return;
        }

        _shown = value;
        _text.Content = Words(value);
    }
}
