namespace CashRoute.Engine.Physics;

/// <summary>Base of the round colliders that stand along the object's local Y axis with a height.</summary>
public abstract class UprightCollider : RoundCollider
{
    private float _height = 2f;

    /// <summary>The height before scaling.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }
}
