using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Scenes;
using CashRoute.Game.Audio;

namespace Z;

public partial class ZAudioManager
{
    private MusicTrack _waitingTrack;
    private SoundClip? _trackClip;

    // True while the music is a tune a scene handed over itself: that wins over the tracks picked by scene.
    private bool _handedTune;
    private bool _toldMade;

    /// <summary>The track the last loaded scene asked for.</summary>
    public MusicTrack SceneTrack { get; private set; }

    /// <summary>Plays a click on the sound voice over whatever it plays; nothing while sounds are off.</summary>
    public void PlayClick(SoundClip clip, float volumeScale = 1f)
    {
        if (_SoundEnabled && _foregroundSource.IsAlive() && _foregroundSource.IsLive)
        {
            _foregroundSource.PlayOverlapping(clip, volumeScale);
        }
    }

    private void ChooseMusic(Scene scene)
    {
        SceneTrack = SceneMusic.For(scene.Name);
        _waitingTrack = SceneTrack;
    }

    // The tunes are made on a worker thread: a scene's tune starts once it is ready, and a tune already
    // playing (the menus share one) goes on rather than starting over. A tune a scene handed over keeps on.
    private void StartSceneMusic()
    {
        if (_waitingTrack == MusicTrack.None || !SynthClips.Ready)
        {
            return;
        }

        if (!_toldMade)
        {
            _toldMade = true;
            ThreadLog.Info($"Audio: every sound made in {SynthClips.WarmUpMilliseconds:0} ms on a worker thread.");
        }

        var clip = SceneMusic.Clip(_waitingTrack)!;
        _waitingTrack = MusicTrack.None;
        if (_handedTune)
        {
            return;
        }

        _trackClip = clip;
        if (_backgroundSource.IsAlive() && ReferenceEquals(_backgroundSource.Clip, clip) && _backgroundSource.IsPlaying)
        {
            _BgAudioClip = clip;
            return;
        }

        PlayMusic(clip);
    }
}
