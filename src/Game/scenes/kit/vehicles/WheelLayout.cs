using System.Numerics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>Where a vehicle's wheels hang and how big they are, in the vehicle's own axes (forward is −Z).</summary>
/// <param name="Tops">Where each wheel's suspension hangs from: front left, front right, rear left, rear right.</param>
/// <param name="Radius">The tyre radius, metres.</param>
/// <param name="SuspensionTravel">How far each wheel can drop below its top, metres.</param>
/// <param name="RideHeight">How high the vehicle's root rides over flat ground at rest, metres.</param>
public sealed record WheelLayout(IReadOnlyList<Vector3> Tops, float Radius, float SuspensionTravel, float RideHeight)
{
    /// <summary>Where a wheel's tyre sits at rest, in the vehicle's axes.</summary>
    public Vector3 RestCentre(int wheel) => Tops[wheel] - new Vector3(0f, RideHeight - Radius, 0f);
}
