using System.Numerics;
using CashRoute.Engine;
using CashRoute.Packages.Cameras;

namespace CashRoute.Packages.Character;

/// <summary>The walking camera: closer and lower than the driving one, behind the guard's shoulders.</summary>
public sealed class OnFootFollowCamera : ChaseCamera
{
    public OnFootFollowCamera()
    {
        Distance = 4.5f;
        Height = 2.2f;
        LookHeight = 1.5f;
        Smoothing = 0.1f;
    }

    /// <inheritdoc />
    protected override Vector3 ChaseDirection(Transform target) => GroundDirection.Forward(target);
}
