using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Lighting;

/// <summary>
/// One light of the night look on a drawn shape: a lamp head or a van light that glows at full colour at
/// night and is a plain lit surface by day, or a pool of light that shows only at night.
/// </summary>
public sealed class NightGlow : Component
{
    /// <summary>The surface by day, lit by the sun.</summary>
    public Color DayColor { get; set; } = new(0.6f, 0.6f, 0.58f);

    /// <summary>The glowing surface at night, drawn unlit.</summary>
    public Color NightColor { get; set; } = new(1f, 0.85f, 0.5f);

    /// <summary>A pool of light: shown at night only, hidden by day.</summary>
    public bool OnlyAtNight { get; set; }

    /// <summary>True while it glows.</summary>
    public bool IsLit { get; private set; }

    /// <summary>Switches the light on for the night or off for the day.</summary>
    public void Apply(bool night)
    {
        IsLit = night;
        if (OnlyAtNight)
        {
            SceneObject.Active = night;
            return;
        }

        if (GetComponent<DrawnMesh>() is { } renderer)
        {
            renderer.Material.Color = night ? NightColor : DayColor;
            renderer.Material.Unlit = night;
        }
    }
}
