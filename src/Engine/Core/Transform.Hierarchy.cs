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
        if (parent == Parent || SceneObject.IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsChildOf(this) || parent.SceneObject.World != SceneObject.World))
        {
            SceneObject.World.Log.Error($"Cannot parent '{SceneObject.Name}' under '{parent.SceneObject.Name}': it would make a loop or cross worlds.");
            return;
        }

        var position = Position;
        var rotation = Rotation;
        var scene = SceneObject.Scene;

        if (Parent is null)
        {
            scene?.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            SceneObject.AssignScene(scene);
            scene?.AddRoot(SceneObject);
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

        SceneObject.World.Lifecycle.HierarchyChanged(SceneObject);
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
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }
}
