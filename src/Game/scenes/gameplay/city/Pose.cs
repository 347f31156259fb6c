using System.Numerics;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>A place on the ground and a heading: facing −Z turned by <paramref name="YawDegrees"/> round +Y, as vehicles are built.</summary>
/// <param name="Position">The point on the ground (y is the ground's height).</param>
/// <param name="YawDegrees">0 faces north (−Z), 90 west (−X), 180 south (+Z), −90 east (+X).</param>
public readonly record struct Pose(Vector3 Position, float YawDegrees)
{
    /// <summary>The unit heading on the ground.</summary>
    public Vector3 Facing
    {
        get
        {
            var yaw = YawDegrees * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
        }
    }

    /// <summary>The rotation that turns −Z onto <see cref="Facing"/>.</summary>
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawDegrees * MathF.PI / 180f);

    /// <summary>A point <paramref name="metres"/> ahead along the heading.</summary>
    public Vector3 Ahead(float metres) => Position + (Facing * metres);
}
