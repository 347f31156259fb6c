namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int GripPasses = 8;

    /// <summary>All wheels probe the ground, push on their springs, then share the grip solve pass by pass.</summary>
    private void StepWheels(float dt)
    {
        if (_wheels.Count == 0)
        {
            return;
        }

        foreach (var wheel in _wheels)
        {
            wheel.Link = NearestBody(wheel)?.Link;
            wheel.Probe(this);
        }

        foreach (var wheel in _wheels)
        {
            wheel.Prepare(dt);
        }

        for (var pass = 0; pass < GripPasses; pass++)
        {
            foreach (var wheel in _wheels)
            {
                wheel.SolveGrip();
            }
        }

        foreach (var wheel in _wheels)
        {
            wheel.Finish(dt);
        }
    }
}
