using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Menus;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>The white shapes of the collect slots' countdown and wheel marks, tinted where they are shown; drawn once.</summary>
public static class SlotIcons
{
    private const int RingSize = 64;
    private const int WheelWidth = 20;
    private const int WheelHeight = 32;

    private static readonly Lazy<Sprite> RingIcon = new(() => new Sprite(IconPainter.Paint(RingSize, RingSize, "ring", RingAt), name: "ring"));
    private static readonly Lazy<Sprite> WheelInIcon = new(() => new Sprite(IconPainter.Paint(WheelWidth, WheelHeight, "wheel in", p => WheelAt(p, hollow: false)), name: "wheel in"));
    private static readonly Lazy<Sprite> WheelOutIcon = new(() => new Sprite(IconPainter.Paint(WheelWidth, WheelHeight, "wheel out", p => WheelAt(p, hollow: true)), name: "wheel out"));

    /// <summary>A thick ring, for a countdown that closes round its number.</summary>
    public static Sprite Ring => RingIcon.Value;

    /// <summary>A solid tyre seen from above: a wheel inside the bay's lines.</summary>
    public static Sprite WheelIn => WheelInIcon.Value;

    /// <summary>A tyre's outline only: a wheel outside the lines or off the ground.</summary>
    public static Sprite WheelOut => WheelOutIcon.Value;

    private static Color? RingAt(Vector2 p)
    {
        var d = Vector2.Distance(p, new Vector2(RingSize / 2f, RingSize / 2f));
        return d is > 23f and < 31f ? Color.White : null;
    }

    private static Color? WheelAt(Vector2 p, bool hollow)
    {
        var d = IconPainter.RoundedBoxDistance(p, new Vector2(1f, 1f), new Vector2(WheelWidth - 1f, WheelHeight - 1f), 5f);
        return d < 0f && (!hollow || d > -3.5f) ? Color.White : null;
    }
}
