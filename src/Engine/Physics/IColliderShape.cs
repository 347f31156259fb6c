namespace CashRoute.Engine.Physics;

/// <summary>A Jitter2 shape that knows which engine collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
