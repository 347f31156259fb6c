using CashRoute.Engine;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Shows a bay's parking countdown in the street where the vehicle in the bay does not hide it: a bar over the
/// roof and paint along the bay's side lines, each filling from its middle out as the countdown runs, and gone
/// while no countdown runs.
/// </summary>
public sealed class BayCountdown : Component
{
    /// <summary>The gauge's height over the bay: clear of the roof of the tallest vehicle.</summary>
    public const float GaugeHeight = 4.2f;

    public ParkingArea Area { get; set; } = null!;

    /// <summary>Everything the countdown shows; hidden while none runs.</summary>
    public SceneObject Shown { get; set; } = null!;

    /// <summary>The bar over the roof; it grows along its X to <see cref="GaugeLength"/>.</summary>
    public Transform GaugeFill { get; set; } = null!;

    public float GaugeLength { get; set; } = 2.6f;

    /// <summary>The paint over the side lines; each grows along its Z to <see cref="LineLength"/>.</summary>
    public Transform[] LineFills { get; set; } = [];

    public float LineLength { get; set; } = 6f;

    /// <summary>How far <paramref name="area"/>'s countdown has come, 0–1; none while it runs no countdown or is parked.</summary>
    public static float? Progress(ParkingArea? area)
    {
        if (!area.IsAlive() || area.AreaParked)
        {
            return null;
        }

        // Its image drains from full as the time runs out and is set full again when the countdown stops.
        var left = area.m_ParkingImage.FillFraction;
        return left is > 0f and < 0.999f ? 1f - left : null;
    }

    protected override void OnLateFrame()
    {
        if (!Shown.IsAlive())
        {
            return;
        }

        var progress = Progress(Area);
        Shown.Active = progress is not null;
        if (progress is not { } done)
        {
            return;
        }

        GaugeFill.LocalScale = GaugeFill.LocalScale with { X = GaugeLength * done };
        foreach (var line in LineFills)
        {
            line.LocalScale = line.LocalScale with { Z = LineLength * done };
        }
    }
}
