using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Kit.Hud;

/// <summary>
/// Keeps its object at a spot by whichever of its targets is in the scene (the guard on foot, the van while
/// driving): a height over the target's origin, a distance out on the level towards <see cref="Toward"/> (an
/// arrow leads the way it points; never past half the way there), and a size.
/// </summary>
public sealed class HoverOver : Component
{
    /// <summary>The candidates in order; the first active one wins.</summary>
    public List<HoverSpot> Targets { get; } = [];

    /// <summary>What the spot leans out towards; none: along the target's own heading.</summary>
    public Transform? Toward { get; set; }

    protected override void OnLateFrame()
    {
        foreach (var spot in Targets)
        {
            if (spot.Target.IsAlive() && spot.Target.SceneObject.IsActiveInScene)
            {
                Transform.Position = spot.Target.Position + Out(spot) + new Vector3(0f, spot.Height, 0f);
                Transform.LocalScale = new Vector3(spot.Scale);
                return;
            }
        }
    }

    private Vector3 Out(HoverSpot spot)
    {
        var way = (Toward.IsAlive() ? Toward.Position - spot.Target.Position : spot.Target.Forward) with { Y = 0f };
        var length = way.Length();
        if (length < 1e-3f)
        {
            return Vector3.Zero;
        }

        var reach = Toward.IsAlive() ? MathF.Min(spot.Ahead, length / 2f) : spot.Ahead;
        return way / length * reach;
    }
}
