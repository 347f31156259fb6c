namespace CashRoute.Engine;

internal sealed partial class Lifecycle
{
    private readonly List<EngineObject> _pendingDestroy = [];
    private readonly List<(EngineObject Target, double Due)> _delayedDestroy = [];

    /// <summary>
    /// Destroys at once as far as the game can see: the liveness test fails, disabled hooks run and
    /// routines stop. Destroyed hooks and removal from the tree follow at the end of the frame.
    /// </summary>
    public void Destroy(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case SceneObject obj:
                var subtree = SelfAndAllBelow(obj);
                foreach (var o in subtree)
                {
                    o.IsDestroyed = true;
                    o.IsActiveInScene = false;
                    foreach (var c in o.Components)
                    {
                        c.IsDestroyed = true;
                    }
                }

                TakeOutOfScene(subtree);
                break;
            case Component component:
                component.IsDestroyed = true;
                world.Routines.StopAll(component);
                Refresh(component);
                break;
        }

        _pendingDestroy.Add(target);
    }

    /// <summary>Destroys after a delay in game seconds (paused time postpones it).</summary>
    public void DestroyAfter(EngineObject target, float seconds) =>
        _delayedDestroy.Add((target, world.Clock.ElapsedPrecise + Math.Max(0f, seconds)));

    /// <summary>Carries out delayed destroys that are due, then every pending destruction.</summary>
    public void RunDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            var now = world.Clock.ElapsedPrecise;
            var due = _delayedDestroy.Where(d => d.Due <= now).Select(d => d.Target).ToList();
            _delayedDestroy.RemoveAll(d => d.Due <= now);
            foreach (var target in due)
            {
                Destroy(target);
            }
        }

        FinishPendingDestroys();
    }

    /// <summary>Runs destroyed hooks and removes what was destroyed from the tree.</summary>
    public void FinishPendingDestroys()
    {
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case SceneObject obj:
                    foreach (var o in SelfAndAllBelow(obj))
                    {
                        foreach (var c in o.Components.ToArray())
                        {
                            CallDestroyHook(c);
                        }
                    }

                    obj.Transform.DetachForDestroy();
                    break;
                case Component component:
                    CallDestroyHook(component);
                    component.SceneObject.RemoveComponent(component);
                    break;
            }
        }

        _pendingDestroy.Clear();
    }

    /// <summary>Runs every quit hook of the objects in the scene.</summary>
    public void RunQuitHooks(IEnumerable<SceneObject> roots)
    {
        foreach (var obj in roots.ToList().SelectMany(r => r.SelfAndDescendants(includeInactive: false)).ToList())
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c.State.Created && !c.IsDestroyed)
                {
                    Call(c, HookCall.OnQuitting);
                }
            }
        }
    }

    private static List<SceneObject> SelfAndAllBelow(SceneObject obj)
    {
        var all = new List<SceneObject> { obj };
        for (var i = 0; i < all.Count; i++)
        {
            all.AddRange(all[i].Transform.Children.Select(t => t.SceneObject));
        }

        return all;
    }

    private void CallDestroyHook(Component c)
    {
        var s = c.State;
        if (s.Created && !s.DestroyHookDone)
        {
            s.DestroyHookDone = true;
            Call(c, HookCall.OnDestroyed);
        }
    }
}
