namespace CashRoute.Engine;

public sealed partial class Transform
{
    /// <summary>
    /// Moves the object under a new parent (null makes it a root of its scene). With
    /// <paramref name="worldPositionStays"/> the object keeps its world pose; otherwise its local values.
    /// Parenting under one's own descendant is refused with a log line.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || GameObject.IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsChildOf(this) || parent.GameObject.World != GameObject.World))
        {
            GameObject.World.Log.Error($"Cannot parent '{GameObject.Name}' under '{parent.GameObject.Name}': it would make a loop or cross worlds.");
            return;
        }

        var position = Position;
        var rotation = Rotation;
        var scene = GameObject.Scene;

        if (Parent is null)
        {
            scene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            GameObject.AssignScene(scene);
            scene?.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
        }

        _worldDirty = false;
        MarkDirty();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }

        GameObject.World.Lifecycle.HierarchyChanged(GameObject);
    }

    internal void SetParentOnCreate(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    internal void DetachForDestroy()
    {
        if (Parent is null)
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }
}
