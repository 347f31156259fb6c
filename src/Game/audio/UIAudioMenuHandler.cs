using CashRoute.Engine;
using CashRoute.Engine.UI;
using Z;

namespace CashRoute.Game.Audio;

/// <summary>
/// Keeps an audio settings panel's controls on the manager's preferences. The refresh only shows: it
/// calls none of the controls' handlers, so the refresh a handler's own change causes cannot flip a
/// toggle back or start another round.
/// </summary>
public class UIAudioMenuHandler : Component
{
    public Toggle? _SoundsActiveToggle;
    public Toggle? _MusicActiveToggle;
    public Slider? _SoundsVolumeSlider;
    public Slider? _MusicVolumeSlider;

    public void UpdateUI()
    {
        var manager = ZAudioManager.Instance!;
        if (_SoundsVolumeSlider.IsAlive())
        {
            _SoundsVolumeSlider.SetValueQuietly(manager.SoundVolume);
        }

        if (_MusicVolumeSlider.IsAlive())
        {
            _MusicVolumeSlider.SetValueQuietly(manager.MusicVolume);
        }

        if (_SoundsActiveToggle.IsAlive())
        {
            _SoundsActiveToggle.SetOnQuietly(manager.SoundsEnabled);
        }

        if (_MusicActiveToggle.IsAlive())
        {
            _MusicActiveToggle.SetOnQuietly(manager.MusicEnabled);
        }
    }

    protected override void OnEnabled()
    {
        ZAudioManager.Instance!.uiNeedsUpdate += UpdateUI;
        UpdateUI();
    }

    // Never asks for a new manager while the scene is being torn down.
    protected override void OnDisabled()
    {
        if (ZAudioManager.HasInstance)
        {
            ZAudioManager.Instance!.uiNeedsUpdate -= UpdateUI;
        }
    }
}
