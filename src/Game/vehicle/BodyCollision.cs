using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Vehicles;

/// <summary>Each collision of the body that begins faster than the threshold costs one health step.</summary>
public class BodyCollision : Component
{
    public Health _health = null!;
    public float _CollisionForceThreshould = 1f;

    protected override void OnCollisionBegan(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > _CollisionForceThreshould)
        {
            _health.DecreaseHealth();
        }
    }
}
