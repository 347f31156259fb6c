namespace CashRoute.Engine;

/// <summary>
/// Runs the lifecycle hooks: created, enabled and disabled as objects and components come and go,
/// first runs, the per-frame lists, and destruction. Hooks are deferred while a scene is being built.
/// </summary>
internal sealed partial class Lifecycle(World world)
{
    private readonly HookList _update = new(HookKind.Update);
    private readonly HookList _lateUpdate = new(HookKind.LateUpdate);
    private readonly HookList _gui = new(HookKind.Gui);
    private readonly List<Component> _startQueue = [];
    private int _suspended;

    public bool Suspended => _suspended > 0;

    /// <summary>True while the GUI hooks run, so immediate-mode GUI calls can tell they are in the right phase.</summary>
    public bool RunningGui { get; private set; }

    /// <summary>Holds back created and enabled hooks until <see cref="Resume"/>, so a builder can wire fields first.</summary>
    public void Suspend() => _suspended++;

    /// <summary>Ends a <see cref="Suspend"/>; the last one runs the held-back hooks of the given roots' subtrees.</summary>
    public void Resume(IEnumerable<GameObject> roots)
    {
        if (--_suspended > 0)
        {
            return;
        }

        foreach (var root in roots.ToList())
        {
            BringIntoScene(root.SelfAndDescendants(includeInactive: false).ToList());
        }
    }

    public void ComponentAdded(Component c) => Refresh(c);

    /// <summary>Recomputes an object's subtree after its active flag or parent changed.</summary>
    public void HierarchyChanged(GameObject obj)
    {
        var parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var nowActive = obj.ActiveSelf && parentActive && !obj.IsDestroyed;
        if (nowActive == obj.ActiveInHierarchy)
        {
            return;
        }

        var subtree = new List<GameObject>();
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
        if (Suspended)
        {
            return;
        }

        var s = c.State;
        var obj = c.GameObject;
        if (!s.Awakened && obj.ActiveInHierarchy && !c.IsDestroyed)
        {
            s.Awakened = true;
            Call(c, HookCall.Awake);
        }

        var want = c.Enabled && !c.IsDestroyed && obj.ActiveInHierarchy;
        if (want && !s.Enabled)
        {
            s.Enabled = true;
            Call(c, HookCall.OnEnable);
            if (s.Enabled)
            {
                Register(c);
            }
        }
        else if (!want && s.Enabled)
        {
            s.Enabled = false;
            Unregister(c);
            Call(c, HookCall.OnDisable);
        }
    }

    /// <summary>Runs pending first runs, in the order their components became ready.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            var s = c.State;
            s.StartQueued = false;
            if (s.Started || !s.Enabled || c.IsDestroyed)
            {
                continue;
            }

            s.Started = true;
            Call(c, HookCall.Start);
            if (s.Enabled && !c.IsDestroyed)
            {
                AddToLists(c);
            }
        }

        _startQueue.Clear();
    }

    public void RunUpdates() => Run(_update, HookCall.Update);

    public void RunLateUpdates() => Run(_lateUpdate, HookCall.LateUpdate);

    public void RunGui()
    {
        RunningGui = true;
        try
        {
            Run(_gui, HookCall.OnGUI);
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

    private static void Collect(GameObject obj, bool active, List<GameObject> into)
    {
        obj.ActiveInHierarchy = active;
        into.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Collect(child, active, into);
            }
        }
    }

    private static void Invoke(Component c, HookCall hook, object? argument)
    {
        switch (hook)
        {
            case HookCall.Awake: c.Awake(); break;
            case HookCall.OnEnable: c.OnEnable(); break;
            case HookCall.OnDisable: c.OnDisable(); break;
            case HookCall.Start: c.Start(); break;
            case HookCall.Update: c.Update(); break;
            case HookCall.LateUpdate: c.LateUpdate(); break;
            case HookCall.OnGUI: c.OnGUI(); break;
            case HookCall.OnDestroy: c.OnDestroy(); break;
            case HookCall.OnApplicationQuit: c.OnApplicationQuit(); break;
            case HookCall.OnTriggerEnter: c.OnTriggerEnter((Physics.Collider)argument!); break;
            case HookCall.OnTriggerExit: c.OnTriggerExit((Physics.Collider)argument!); break;
            case HookCall.OnCollisionEnter: c.OnCollisionEnter((Physics.Collision)argument!); break;
        }
    }

    private void BringIntoScene(List<GameObject> objects)
    {
        if (Suspended)
        {
            return;
        }

        foreach (var obj in objects)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (obj.ActiveInHierarchy)
                {
                    Refresh(c);
                }
            }
        }
    }

    private void TakeOutOfScene(List<GameObject> objects)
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
        if (c.State.Started)
        {
            AddToLists(c);
        }
        else if (!c.State.StartQueued)
        {
            c.State.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void AddToLists(Component c)
    {
        var mask = HookMask.For(c.GetType());
        if (mask.Update)
        {
            _update.Add(c);
        }

        if (mask.Late)
        {
            _lateUpdate.Add(c);
        }

        if (mask.Gui)
        {
            _gui.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        _update.Remove(c);
        _lateUpdate.Remove(c);
        _gui.Remove(c);
    }

    private void Run(HookList list, HookCall hook)
    {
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

        list.Compact();
    }
}
