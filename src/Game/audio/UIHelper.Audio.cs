using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.UI;
using Z;

namespace CashRoute.Game.UI;

/// <summary>Handlers that menu buttons, sliders and toggles are bound to in the scenes.</summary>
public partial class UIHelper : Component
{
    public void PlayOnShot(SoundClip m_audioClip) => ZAudioManager.Instance!.PlaySound(m_audioClip);

    public void SoundVolume(Slider m_SoundSlider) => ZAudioManager.Instance!.SoundVolume = m_SoundSlider.Value;

    public void MusicVolume(Slider m_MusicSlider) => ZAudioManager.Instance!.MusicVolume = m_MusicSlider.Value;

    /// <summary>On restores full volume, off silences; then the flag follows the toggle.</summary>
    public void SoundToggleButton(Toggle m_toggle)
    {
        // Read once: the volume change refreshes the panel, which shows the old flag until it is set.
        var on = m_toggle.IsOn;
        var manager = ZAudioManager.Instance!;
        manager.SoundVolume = on ? 1f : 0f;
        manager.SoundsEnabled = on;
    }

    public void MusicToggleButton(Toggle m_toggle)
    {
        var on = m_toggle.IsOn;
        var manager = ZAudioManager.Instance!;
        manager.MusicVolume = on ? 1f : 0f;
        manager.MusicEnabled = on;
    }
}
