namespace CashRoute.Engine.Audio;

public sealed partial class Speaker
{
    private readonly List<(SoundClip Clip, float VolumeScale, float Time)> _heldShots = [];
    private float? _heldMain;
    private float _heldAt;

    // Notes where each sounding voice is, so enabling the source again brings them back.
    private void Hold()
    {
        ForgetHeld();
        if (System is not { } system)
        {
            return;
        }

        _heldAt = system.Clock;
        if (_main is { IsPlaying: true } main)
        {
            _heldMain = main.Time;
        }

        foreach (var shot in _oneShots)
        {
            if (shot.IsPlaying)
            {
                _heldShots.Add((shot.Clip, shot.VolumeScale, shot.Time));
            }
        }
    }

    // Brings back what was held, moved on by the time the source spent disabled.
    private void ResumeHeld()
    {
        if (_heldMain is null && _heldShots.Count == 0)
        {
            return;
        }

        var system = AudioSystem.Of(World);
        var away = Math.Max(0f, system.Clock - _heldAt) * _pitch;
        if (_heldMain is { } mainTime && _clip is not null && MovedOn(_clip, mainTime + away, _loop) is { } at)
        {
            _main = system.Resume(this, _clip, oneShot: false, volumeScale: 1f, _loop, at);
        }

        foreach (var (clip, scale, time) in _heldShots)
        {
            if (MovedOn(clip, time + away, loop: false) is { } shotAt)
            {
                _oneShots.Add(system.Resume(this, clip, oneShot: true, scale, loop: false, shotAt));
            }
        }

        ForgetHeld();
    }

    private void ForgetHeld()
    {
        _heldMain = null;
        _heldShots.Clear();
    }

    // Where a voice would be by now, or null when it would have ended.
    private static float? MovedOn(SoundClip clip, float time, bool loop)
    {
        var length = clip.Length;
        if (time < length)
        {
            return time;
        }

        return loop && length > 0f ? time % length : null;
    }
}
