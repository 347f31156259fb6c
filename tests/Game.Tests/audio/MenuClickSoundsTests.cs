/*
 * Checks that using a menu control sounds the click clip exactly once, judged by counting its
 * entries in the audio history. One scene holds a plain button, a button whose own handler plays
 * the same clip, and a toggle, and the local helper ClicksAfter measures them in turn.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using Z;

namespace CashRoute.Game.Tests.Audio;

public sealed class MenuClickSoundsTests
{
    [Fact]
    public async Task Clicks_OnEveryButtonAndToggle_SoundOnceEvenWhereTheButtonPlaysItsOwn()
    {
        await SynthClips.WarmUp();
        using var audio = new AudioScenes();
        Button plain = null!, ownSound = null!;
        Toggle toggle = null!;
        audio.LoadWithCamera("menu", s =>
        {
            var canvas = new SceneObject(s.World, "Canvas").AddComponent<Canvas>();
            plain = new SceneObject(s.World, "Play", canvas.Transform).AddComponent<Button>();
            ownSound = new SceneObject(s.World, "Buy", canvas.Transform).AddComponent<Button>();
            ownSound.Clicked.Subscribe(() => ZAudioManager.Instance!.PlaySound(SynthClips.ButtonClick));
            // Inactive at load, so its click must still work when it is activated long after the
            // scene opened.
            toggle = new SceneObject(s.World, "Sound", canvas.Transform, active: false).AddComponent<Toggle>();
        });
        audio.Game.Step();

        int ClicksAfter(Action use)
        {
            // The pause separates this use from the click before it, and clearing afterwards
            // leaves this use's plays alone in the history.
            audio.Game.Runner.StepSeconds(0.2f);
            audio.Sound.ClearHistory();
            use();
            audio.Game.Step(2);
            return audio.Sound.Played.Count(p => p.Clip == SynthClips.ButtonClick.Name);
        }

        Assert.Equal(1, ClicksAfter(() => plain.Clicked.Raise()));
        Assert.Equal(1, ClicksAfter(() => ownSound.Clicked.Raise()));
        toggle.SceneObject.Activate();
        Assert.Equal(1, ClicksAfter(() => toggle.IsOn = !toggle.IsOn));
        audio.Manager.SoundsEnabled = false;
        Assert.Equal(0, ClicksAfter(() => plain.Clicked.Raise()));
    }
}
