using System.Numerics;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>A gap in a block's raised pavement where vehicles cross from the road into the block.</summary>
/// <param name="Centre">The middle of the gap on the ground.</param>
/// <param name="Size">Its extent along X and Z (the pavement's depth one way, the gap's width the other).</param>
public readonly record struct Driveway(Vector3 Centre, Vector2 Size);
