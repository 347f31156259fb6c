using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Writes a value into the label of its object every frame, paused or not, only when the words change.</summary>
public sealed class HudReadout : Component
{
    private Text? _text;

    public Func<string> Source { get; set; } = static () => string.Empty;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        _text ??= GetComponent<Text>();
        if (_text is null)
        {
            return;
        }

        var words = Source();
        if (!string.Equals(words, _text.Content, StringComparison.Ordinal))
        {
            _text.Content = words;
        }
    }
}
