using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Routines;

namespace CashRoute.Game.Levels;

/// <summary>A whole-second countdown in game time, started when it first runs if enabled.</summary>
public class CountDown : Component
{
    public bool _Enable;
    public int _Second = 5;

    /// <summary>One second has passed.</summary>
    public virtual void CountDownTimer() => _Second -= 1;

    /// <summary>The count has reached zero.</summary>
    public virtual void TimierFinished()
    {
    }

    protected override void OnFirstFrame()
    {
        if (_Enable)
        {
            StartRoutine(countDown());
        }
    }

    private IEnumerator countDown()
    {
        yield return Wait.GameSeconds(1f);
        if (_Second <= 0)
        {
            TimierFinished();
        }
        else
        {
            CountDownTimer();
            StartRoutine(countDown());
        }
    }
}
