using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes;
using Z;

namespace CashRoute.Game.UI;

/// <summary>
/// The level screen: levels 1 to the unlocked level lose their lock overlay and show three stars; picking an open
/// level plays it, picking a locked one shows the lock message.
/// </summary>
public class LevelSelection : Component
{
    public SceneObject[] LockButtons = [];
    public RatingsStars[] _RatingStars = [];
    public SceneObject Loading = null!;
    public SoundClip? buttonaudio;
    public SceneObject _lockText = null!;

    private int lastno;

    /// <summary>Picks level <paramref name="no"/> (1-based): plays it when open, else shows the lock message over the loading panel.</summary>
    public void OnLevelSelect(int no)
    {
        // A number with no level behind it would leave the loading panel up with nothing to load.
        if (no < 1 || no > LockButtons.Length)
        {
            World.Log.Warning($"LevelSelection: there is no level {no} (1 to {LockButtons.Length}).");
            return;
        }

        Loading.Activate();
        if (LockButtons[no - 1].IsActiveInScene)
        {
            _lockText.Activate();
            return;
        }

        PlayButtonSound();
        lastno = no;
        OnPlay();
    }

    /// <summary>Starts the level in <c>lastno</c>, if any: normal time, the store written, the level chosen, the drive loaded.</summary>
    public void OnPlay()
    {
        if (lastno == 0)
        {
            return;
        }

        Clock.Speed = 1f;
        Loading.Activate();
        World.Application.Settings.Save();
        GameManager.Instance!.SelectedLevel = lastno;
        World.Scenes.Open(SceneIndex.Gameplay);
    }

    /// <summary>Back to the showroom.</summary>
    public void OnBack()
    {
        Loading.Activate();
        PlayButtonSound();
        World.Scenes.Open(SceneIndex.Showroom);
    }

    public void PlayButton() => lastno++;

    protected override void OnFirstFrame()
    {
        lastno = 1;
        foreach (var row in _RatingStars)
        {
            row.StarsCount = 0f;
        }

        var unlocked = GameManager.Instance!.UnlockedLevel;
        for (var i = 0; i < unlocked && i < LockButtons.Length && i < _RatingStars.Length; i++)
        {
            LockButtons[i].Deactivate();
            _RatingStars[i].StarsCount = 3f;
        }
    }

    // An overlapping one-shot on the main camera's own source, not through the audio manager.
    private void PlayButtonSound()
    {
        if (buttonaudio is not null && Camera.Primary(World)?.GetComponent<Speaker>() is { } source)
        {
            source.PlayOverlapping(buttonaudio);
        }
    }
}
