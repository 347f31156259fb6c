using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.UI;
using Z;

namespace CashRoute.Game.Audio;

/// <summary>
/// On the audio manager's object: every button and toggle of each loaded scene clicks when used and ticks
/// softly when the pointer comes onto it. Scenes build some controls on their first frame, so it looks for
/// them again after it. A button that already plays a click of its own is not doubled.
/// </summary>
public sealed class MenuClickSounds : Component
{
    // A click the button played itself within this long (real seconds) stands for ours.
    private const double SameClick = 0.05;

    private const float HoverVolume = 0.5f;

    private readonly HashSet<Control> _wired = [];
    private readonly List<(Control Control, bool Hovered)> _watched = [];
    private bool _clickWanted;

    /// <summary>How many controls click now.</summary>
    public int WiredCount => _wired.Count;

    /// <summary>Wires every button and toggle now in the scenes, hidden ones included, that is not wired yet.</summary>
    public void WireControls()
    {
        foreach (var control in World.FindAll<Control>(includeInactive: true))
        {
            if (!_wired.Add(control))
            {
                continue;
            }

            switch (control)
            {
                case Button button:
                    button.Clicked.Subscribe(WantClick);
                    break;
                case Toggle toggle:
                    toggle.Changed.Subscribe(_ => WantClick());
                    break;
                default:
                    _wired.Remove(control);
                    continue;
            }

            _watched.Add((control, control.IsHovered));
        }
    }

    protected override void OnEnabled() => World.Scenes.Opened += OnSceneLoaded;

    protected override void OnDisabled() => World.Scenes.Opened -= OnSceneLoaded;

    protected override void OnLateFrame()
    {
        var hovered = false;
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            var (control, was) = _watched[i];
            if (!control.IsAlive())
            {
                _watched.RemoveAt(i);
                _wired.Remove(control);
                continue;
            }

            var now = control.IsHovered && control.IsUsable;
            hovered |= now && !was;
            _watched[i] = (control, now);
        }

        if (_clickWanted)
        {
            _clickWanted = false;
            if (!ClickedJustNow())
            {
                ZAudioManager.Instance?.PlayClick(SynthClips.ButtonClick);
            }
        }
        else if (hovered)
        {
            ZAudioManager.Instance?.PlayClick(SynthClips.ButtonHover, HoverVolume);
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        _wired.RemoveWhere(c => !c.IsAlive());
        _watched.RemoveAll(w => !w.Control.IsAlive());
        WireControls();
        StartRoutine(LookAgain());
    }

    // Once more after the first frame, which builds what scenes make on it; not later, where a search of
    // the whole scene could cost a frame during play.
    private IEnumerator LookAgain()
    {
        yield return null;
        WireControls();
    }

    // Clicks are played at the end of the frame, after the button's own handlers have run.
    private void WantClick() => _clickWanted = true;

    private bool ClickedJustNow()
    {
        var played = AudioSystem.Of(World).Played;
        var now = Clock.RealElapsed;
        for (var i = played.Count - 1; i >= 0 && played[i].RealTime >= now - SameClick; i--)
        {
            if (played[i].Clip == SynthClips.ButtonClick.Name)
            {
                return true;
            }
        }

        return false;
    }
}
