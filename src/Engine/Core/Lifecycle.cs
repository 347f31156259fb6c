/*
 * Turns changes of active flags, parents, builds and destruction into hook calls on components.
 * Callers update the flags first and then reach Refresh, which compares them with the component's
 * LifecycleState and runs whichever of the created, enabled and disabled hooks are due. An enabled
 * component waits in the first-frame queue until RunFirstFrames has run its first hook, and only
 * then joins the per-frame lists that Run walks. Hooks may re-enter this code, so state is written
 * before each hook and read again after it.
 */
namespace CashRoute.Engine;

/// <summary>
/// Runs the lifecycle hooks: created, enabled and disabled as objects and components come and go,
/// first runs, the per-frame lists, and destruction. While a scene is being built, the hooks of components
/// added during the build are held back until it is wired; everything else runs its hooks as usual.
/// </summary>
internal sealed partial class Lifecycle(World world)
{
    private readonly HookList _frame = new(HookKind.OnFrame);
    private readonly HookList _lateFrame = new(HookKind.OnLateFrame);
    private readonly HookList _gui = new(HookKind.Gui);
    /// <summary>
    /// May hold components disabled or destroyed since they were queued; RunFirstFrames drops those
    /// when it reaches them.
    /// </summary>
    private readonly List<Component> _firstFrameQueue = [];

    /// <summary>True while the GUI hooks run, so immediate-mode GUI calls can tell they are in the right phase.</summary>
    public bool RunningGui { get; private set; }

    /// <summary>Recomputes an object's subtree after its active flag or parent changed.</summary>
    public void HierarchyChanged(SceneObject obj)
    {
        // A root has no parent and counts as having an active one.
        var parentActive = obj.Transform.Parent?.SceneObject.IsActiveInScene ?? true;
        var nowActive = obj.IsActiveSelf && parentActive && !obj.IsDestroyed;
        // With the effective state unchanged, nothing below changes either: switching on a child
        // of an inactive parent runs no hooks.
        if (nowActive == obj.IsActiveInScene)
        {
            return;
        }

        var subtree = new List<SceneObject>();
        // The whole subtree's flags are set before any hook runs, so no hook sees it half
        // switched.
        Collect(obj, nowActive, subtree);
        if (nowActive)
        {
            BringIntoScene(subtree);
        }
        else
        {
            TakeOutOfScene(subtree);
        }
    }

    /// <summary>Brings one component's created/enabled/disabled state in line with its flags.</summary>
    public void Refresh(Component c)
    {
        if (c.State.HeldBack)
        {
            return;
        }

        var s = c.State;
        var obj = c.SceneObject;
        if (!s.Created && obj.IsActiveInScene && !c.IsDestroyed)
        {
            // Set before the hook, so a nested Refresh cannot run OnCreated twice.
            s.Created = true;
            Call(c, HookCall.OnCreated);
        }

        // Worked out after OnCreated, which may itself have destroyed the component or deactivated
        // its object.
        var want = c.Enabled && !c.IsDestroyed && obj.IsActiveInScene;
        if (want && !s.Enabled)
        {
            s.Enabled = true;
            Call(c, HookCall.OnEnabled);
            // OnEnabled may have led to a nested Refresh that disabled the component again; it
            // must not be listed then.
            if (s.Enabled)
            {
                Register(c);
            }
        }
        else if (!want && s.Enabled)
        {
            s.Enabled = false;
            // Comes before the hook: if OnDisabled leads to the component being enabled again,
            // removing it afterwards would undo that new registration.
            Unregister(c);
            Call(c, HookCall.OnDisabled);
        }
    }

    /// <summary>Runs pending first runs, in the order their components became ready.</summary>
    public void RunFirstFrames()
    {
        // Count is read on each pass, so components queued by a first-frame hook get their first
        // run in this same call.
        for (var i = 0; i < _firstFrameQueue.Count; i++)
        {
            var c = _firstFrameQueue[i];
            var s = c.State;
            // Cleared even when the run is skipped, so a component disabled while waiting can
            // queue again once enabled.
            s.FirstFrameQueued = false;
            if (s.FirstFrameDone || !s.Enabled || c.IsDestroyed)
            {
                continue;
            }

            s.FirstFrameDone = true;
            Call(c, HookCall.OnFirstFrame);
            if (s.Enabled && !c.IsDestroyed)
            {
                AddToLists(c);
            }
        }

        _firstFrameQueue.Clear();
    }

    public void RunFrames() => Run(_frame, HookCall.OnFrame);

    public void RunLateFrames() => Run(_lateFrame, HookCall.OnLateFrame);

    public void RunGui()
    {
        RunningGui = true;
        try
        {
            Run(_gui, HookCall.OnImmediateGui);
        }
        finally
        {
            RunningGui = false;
        }
    }

    /// <summary>Calls a hook, logging an exception with the component and object names instead of letting it out.</summary>
    public void Call(Component c, HookCall hook, object? argument = null)
    {
        try
        {
            Invoke(c, hook, argument);
        }
        catch (Exception ex)
        {
            Report(ex, c, hook.ToString());
        }
    }

    public void Report(Exception ex, Component c, string where) =>
        world.Log.Exception(ex, $"{where} of {c.GetType().Name} on '{c.Name}'");

    /// <summary>
    /// Lists parents before children. A child switched off itself is skipped with its branch, which
    /// stays inactive either way: for A &gt; B (off) &gt; C, only A is listed.
    /// </summary>
    private static void Collect(SceneObject obj, bool active, List<SceneObject> into)
    {
        obj.IsActiveInScene = active;
        into.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.ChildAt(i).SceneObject;
            if (child.IsActiveSelf && !child.IsDestroyed)
            {
                Collect(child, active, into);
            }
        }
    }

    private static void Invoke(Component c, HookCall hook, object? argument)
    {
        switch (hook)
        {
            case HookCall.OnCreated: c.OnCreated(); break;
            case HookCall.OnEnabled: c.OnEnabled(); break;
            case HookCall.OnDisabled: c.OnDisabled(); break;
            case HookCall.OnFirstFrame: c.OnFirstFrame(); break;
            case HookCall.OnFrame: c.OnFrame(); break;
            case HookCall.OnLateFrame: c.OnLateFrame(); break;
            case HookCall.OnImmediateGui: c.OnImmediateGui(); break;
            case HookCall.OnDestroyed: c.OnDestroyed(); break;
            case HookCall.OnQuitting: c.OnQuitting(); break;
            case HookCall.OnTriggerEntered: c.OnTriggerEntered((Physics.Collider)argument!); break;
            case HookCall.OnTriggerLeft: c.OnTriggerLeft((Physics.Collider)argument!); break;
            case HookCall.OnCollisionBegan: c.OnCollisionBegan((Physics.Collision)argument!); break;
        }
    }

    private void BringIntoScene(List<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            // Iterates over a copy, since hooks may add components.
            foreach (var c in obj.Components.ToArray())
            {
                // An earlier hook may have deactivated this object again.
                if (obj.IsActiveInScene)
                {
                    Refresh(c);
                }
            }
        }
    }

    /// <summary>
    /// Expects IsActiveInScene to be false already, which is what makes Refresh disable the
    /// components.
    /// </summary>
    private void TakeOutOfScene(List<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            foreach (var c in obj.Components.ToArray())
            {
                world.Routines.StopAll(c);
                Refresh(c);
            }
        }
    }

    private void Register(Component c)
    {
        if (c.State.FirstFrameDone)
        {
            AddToLists(c);
        }
        else if (!c.State.FirstFrameQueued)
        {
            c.State.FirstFrameQueued = true;
            _firstFrameQueue.Add(c);
        }
    }

    private void AddToLists(Component c)
    {
        var mask = HookMask.For(c.GetType());
        if (mask.Frame)
        {
            _frame.Add(c);
        }

        if (mask.Late)
        {
            _lateFrame.Add(c);
        }

        if (mask.Gui)
        {
            _gui.Add(c);
        }
    }

    /// <summary>
    /// Needs no mask, because removing a component from a list it is not in does nothing.
    /// </summary>
    private void Unregister(Component c)
    {
        _frame.Remove(c);
        _lateFrame.Remove(c);
        _gui.Remove(c);
    }

    private void Run(HookList list, HookCall hook)
    {
        // Fixed at the start: with three entries, a component appended at index 3 during the run
        // is first called next time.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null)
            {
                continue;
            }

            try
            {
                Invoke(c, hook, null);
            }
            catch (Exception ex)
            {
                Report(ex, c, hook.ToString());
            }
        }

        // Only after the loop, as closing holes earlier would shift entries past the index and
        // skip some.
        list.Compact();
    }
}
