using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.Tests.Support;

/// <summary>Keeps every collision its object's hooks receive.</summary>
public sealed class CollisionLog : Component
{
    public List<Collision> Collisions { get; } = [];

    protected override void OnCollisionBegan(Collision collision) => Collisions.Add(collision);
}
