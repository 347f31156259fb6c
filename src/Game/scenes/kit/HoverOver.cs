using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>Keeps its object a little above whichever of its targets is in the scene: the guard on foot, the van while driving.</summary>
public sealed class HoverOver : Component
{
    /// <summary>The candidates with the height above each one's origin, metres; the first active one wins.</summary>
    public List<(Transform Target, float Height)> Targets { get; } = [];

    protected override void OnLateFrame()
    {
        foreach (var (target, height) in Targets)
        {
            if (target.IsAlive() && target.SceneObject.IsActiveInScene)
            {
                Transform.Position = target.Position + new Vector3(0f, height, 0f);
                return;
            }
        }
    }
}
