using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Showroom;

/// <summary>Turns its object slowly about the vertical, so the vehicle on it shows every side.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed { get; set; } = 14f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, Speed * Clock.RealFrameSeconds);
}
