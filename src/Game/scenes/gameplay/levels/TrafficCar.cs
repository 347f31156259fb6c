using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Drives its kinematic car round a closed loop of ground points at a steady speed, nose first. It does not
/// stop for anyone: the loop keeps to a lane the player's way does not use.
/// </summary>
public sealed class TrafficCar : Component
{
    /// <summary>The loop's corners in driving order; the last runs back to the first.</summary>
    public IReadOnlyList<Vector3> Loop { get; set; } = [];

    public float Speed { get; set; } = 8f;

    /// <summary>How far round the loop the car is, metres from the first point.</summary>
    public float Distance { get; set; }

    /// <summary>The height of the car's origin over the ground.</summary>
    public float RideHeight { get; set; } = 0.75f;

    /// <summary>The loop's length.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 0; i < Loop.Count; i++)
            {
                total += Vector3.Distance(Loop[i], Loop[(i + 1) % Loop.Count]);
            }

            return total;
        }
    }

    protected override void OnFirstFrame() => Place();

    protected override void OnFrame()
    {
        Distance += Speed * Clock.FrameSeconds;
        Place();
    }

    /// <summary>Puts the car at <see cref="Distance"/> along the loop, facing along its segment.</summary>
    public void Place()
    {
        var length = Length;
        if (Loop.Count < 2 || length <= 0f)
        {
            return;
        }

        var along = ((Distance % length) + length) % length;
        for (var i = 0; i < Loop.Count; i++)
        {
            var from = Loop[i];
            var to = Loop[(i + 1) % Loop.Count];
            var segment = Vector3.Distance(from, to);
            if (along <= segment || i == Loop.Count - 1)
            {
                var heading = Vector3.Normalize(to - from);
                Transform.Position = Vector3.Lerp(from, to, MathF.Min(1f, along / segment)) + new Vector3(0f, RideHeight, 0f);
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-heading.X, -heading.Z));
                return;
            }

            along -= segment;
        }
    }
}
