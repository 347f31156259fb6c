using System.Numerics;
using CashRoute.Engine;
using CashRoute.Packages.Cameras;

namespace CashRoute.Packages.VehiclePhysics;

/// <summary>The driving camera: a smooth chase behind the van, looking a little ahead of it.</summary>
public sealed class VehicleFollowCamera : ChaseCamera
{
    public VehicleFollowCamera()
    {
        Distance = 9f;
        Height = 3.8f;
        LookHeight = 1.4f;
        Smoothing = 0.15f;
    }

    /// <inheritdoc />
    protected override Vector3 ChaseDirection(Transform target) => GroundDirection.Forward(target);
}
