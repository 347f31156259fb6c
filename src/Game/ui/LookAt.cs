using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.UI;

/// <summary>Keeps its object facing its target every frame, upright: the waypoint arrow points the way with it.</summary>
public class LookAt : Component
{
    public Transform? target;

    protected override void OnFrame() => Transform.LookAt(target!.Position, Vector3.UnitY);
}
