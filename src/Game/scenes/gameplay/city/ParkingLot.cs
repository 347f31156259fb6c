namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>A car park: where the way in crosses the kerb, the aisle down the middle, and its bays.</summary>
/// <param name="Name">What the lot is called.</param>
/// <param name="Gate">The mouth of the driveway on the road side of the kerb, facing into the lot.</param>
/// <param name="AisleEnd">The far end of the aisle, facing the way a driver goes down it.</param>
/// <param name="Bays">The bays: the centre of each on the ground and the way a vehicle noses in.</param>
public sealed record ParkingLot(string Name, Pose Gate, Pose AisleEnd, IReadOnlyList<Pose> Bays);
