using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.UI;

/// <summary>
/// Circles its object about the upright line through where its target stood at the first run, at
/// 20 × <see cref="speedMove"/> degrees a second of game time, turning it as it goes (a menu's slow orbit).
/// </summary>
public class MovementCamera : Component
{
    private const float DegreesPerSecond = 20f;

    public SceneObject target = null!;
    public float speedMove = 1f;

    private Vector3 point;

    protected override void OnFirstFrame() => point = target.Transform.Position;

    protected override void OnFrame() => Transform.OrbitAround(point, Vector3.UnitY, DegreesPerSecond * speedMove * Clock.FrameSeconds);
}
