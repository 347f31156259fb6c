namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// All wheels probe the ground first, so each knows how many wheels share its body's mass, then all
    /// apply their forces.
    /// </summary>
    private void StepWheels(float dt)
    {
        if (_wheels.Count == 0)
        {
            return;
        }

        foreach (var wheel in _wheels)
        {
            wheel.Link = NearestBody(wheel)?.Link;
            wheel.Link?.GroundedWheels = 0;
        }

        foreach (var wheel in _wheels)
        {
            if (wheel.Probe(this) && wheel.Link is { } link)
            {
                link.GroundedWheels++;
            }
        }

        foreach (var wheel in _wheels)
        {
            wheel.ApplyForces(dt);
        }
    }
}
