using System.Collections;

namespace CashRoute.Engine.Routines;

/// <summary>
/// Resumes timed routines between frames. A routine belongs to the component that started it and stops
/// when that component's object is deactivated or destroyed; disabling the component alone does not stop it.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _running = [];

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Routines started and not yet finished or stopped.</summary>
    public int Count => _running.Count(r => !r.IsDone);

    /// <summary>Starts a routine for a component and runs it to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.IsActiveInScene || owner.IsDestroyed)
        {
            _world.Log.Warning($"Routine of {owner.GetType().Name} not started: '{owner.Name}' is not active in the scene.");
            routine.Stop();
            return routine;
        }

        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine a component started.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void RunFrameWaits() => Run(WaitKind.Frame);

    internal void RunEndOfFrameWaits() => Run(WaitKind.EndOfFrame);

    private void Run(WaitKind phase)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            bool ready;
            try
            {
                ready = routine.IsReady(phase, _world);
            }
            catch (Exception ex)
            {
                _world.Lifecycle.Report(ex, routine.Owner, "Routine wait condition");
                routine.Stop();
                continue;
            }

            if (ready)
            {
                Advance(routine);
            }
        }

        _running.RemoveAll(r => r.IsDone);
    }

    private void Advance(Routine routine)
    {
        try
        {
            routine.Advance(_world);
        }
        catch (Exception ex)
        {
            _world.Lifecycle.Report(ex, routine.Owner, "Routine");
            routine.Stop();
        }
    }
}
