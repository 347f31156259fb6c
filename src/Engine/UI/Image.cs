using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.UI;

/// <summary>A coloured rectangle or a sprite, whole or partly filled (bars, cooldown clocks).</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite drawn; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, drawn instead of <see cref="Sprite"/> (a temporary look) without losing it.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite that is actually drawn.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Whole or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a fill starts.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>True when a radial fill sweeps clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0–1 (values outside are clamped, NaN is 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = ImageFill.Clamp(value);
    }
}
