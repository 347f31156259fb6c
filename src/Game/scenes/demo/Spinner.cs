using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Demo;

/// <summary>Turns its object about the vertical axis, so a still screenshot still shows the frame loop runs.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Clock.FrameSeconds);
}
