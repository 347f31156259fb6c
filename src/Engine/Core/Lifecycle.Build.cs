namespace CashRoute.Engine;

internal sealed partial class Lifecycle
{
    private readonly List<Component> _heldBack = [];
    private int _building;

    /// <summary>Holds back the hooks of components added from now on until <see cref="EndBuild"/>, so a builder can wire fields first.</summary>
    public void BeginBuild() => _building++;

    /// <summary>
    /// Ends a <see cref="BeginBuild"/>; the last one runs the held-back hooks, in tree order over
    /// <paramref name="roots"/> (parents first), then those of held components the walk did not reach.
    /// </summary>
    public void EndBuild(IEnumerable<SceneObject> roots)
    {
        if (--_building > 0 || _heldBack.Count == 0)
        {
            return;
        }

        var held = _heldBack.ToArray();
        _heldBack.Clear();
        foreach (var obj in roots.ToList().SelectMany(r => r.SelfAndDescendants(includeInactive: false)).ToList())
        {
            foreach (var c in obj.Components.ToArray())
            {
                Release(c);
            }
        }

        // Inactive objects, or ones a released hook moved: their flags must clear so later changes run hooks.
        foreach (var c in held)
        {
            Release(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (_building > 0)
        {
            c.State.HeldBack = true;
            _heldBack.Add(c);
            return;
        }

        Refresh(c);
    }

    private void Release(Component c)
    {
        if (c.State.HeldBack)
        {
            c.State.HeldBack = false;
            Refresh(c);
        }
    }
}
