using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Hud;

/// <summary>A short message on the heads-up display: a text (built disabled) shown for a couple of seconds of game time, then hidden.</summary>
public sealed class FlashMessage : Component
{
    private float _left;

    /// <summary>How long a message stays up, seconds.</summary>
    public float Duration { get; set; } = 2f;

    /// <summary>The text shown; on this object.</summary>
    public Text Label => GetComponent<Text>()!;

    /// <summary>True while a message is up.</summary>
    public bool IsShowing => Label.Enabled;

    /// <summary>Shows <paramref name="message"/> for <see cref="Duration"/> seconds.</summary>
    public void Show(string message)
    {
        Label.Content = message;
        Label.Enabled = true;
        _left = Duration;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!Label.Enabled)
        {
            return;
        }

        _left -= Clock.FrameSeconds;
        if (_left <= 0f)
        {
            Label.Enabled = false;
        }
    }
}
