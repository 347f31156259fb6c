using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Shows a bay's parking countdown in the street: a glowing column over the bay that shrinks as the countdown
/// image drains and is gone while no countdown runs.
/// </summary>
public sealed class BayCountdown : Component
{
    public ParkingArea Area { get; set; } = null!;

    /// <summary>The column; its full height at a full countdown.</summary>
    public Transform Column { get; set; } = null!;

    public float Height { get; set; } = 2.4f;

    public float Width { get; set; } = 0.5f;

    protected override void OnLateFrame()
    {
        if (!Area.IsAlive() || !Column.IsAlive())
        {
            return;
        }

        var fill = Area.m_ParkingImage.FillAmount;
        var counting = fill is > 0f and < 0.999f && !Area.AreaParked;
        Column.SceneObject.Active = counting;
        if (counting)
        {
            Column.LocalScale = new Vector3(Width, Height * fill, Width);
            Column.LocalPosition = new Vector3(0f, 0.3f + (Height * fill / 2f), 0f);
        }
    }
}
