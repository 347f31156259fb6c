using System.Collections;

namespace CashRoute.Engine.Routines;

/// <summary>
/// A running timed routine. Yield null to wait a frame, a <see cref="Wait"/> (game seconds, the frame end,
/// a condition), another <see cref="Routine"/> or a nested iterator to wait for it to finish.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _frames.Push(body);
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Wait { get; private set; }

    internal long ResumeFrame { get; private set; }

    internal double ResumeTime { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal Routine? Awaited { get; private set; }

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop() => IsDone = true;

    internal bool IsReady(WaitKind phase, World world)
    {
        if (IsDone || world.Clock.FrameCount < ResumeFrame)
        {
            return false;
        }

        return Wait switch
        {
            WaitKind.EndOfFrame => phase == WaitKind.EndOfFrame,
            WaitKind.Seconds => phase == WaitKind.Frame && world.Clock.ElapsedPrecise >= ResumeTime - 1e-6,
            WaitKind.Condition => phase == WaitKind.Frame && Condition!(),
            WaitKind.Routine => phase == WaitKind.Frame && Awaited!.IsDone,
            _ => phase == WaitKind.Frame,
        };
    }

    /// <summary>Runs the routine up to its next wait; nested iterators run inline.</summary>
    internal void Advance(World world)
    {
        while (!IsDone)
        {
            var top = _frames.Peek();
            if (!top.MoveNext())
            {
                _frames.Pop();
                if (_frames.Count == 0)
                {
                    IsDone = true;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _frames.Push(nested);
                continue;
            }

            SetWait(top.Current, world);
            return;
        }
    }

    private void SetWait(object? yielded, World world)
    {
        ResumeFrame = world.Clock.FrameCount + 1;
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case GameSecondsWait w:
                Wait = WaitKind.Seconds;
                ResumeTime = world.Clock.ElapsedPrecise + w.Seconds;
                break;
            case FrameEndWait:
                Wait = WaitKind.EndOfFrame;
                ResumeFrame = world.Clock.FrameCount;
                break;
            case ConditionWait w:
                Wait = WaitKind.Condition;
                Condition = w.Condition;
                break;
            case Routine r:
                Wait = WaitKind.Routine;
                Awaited = r;
                break;
            default:
                Wait = WaitKind.Frame;
                break;
        }
    }
}
