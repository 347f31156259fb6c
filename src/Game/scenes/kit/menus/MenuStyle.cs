using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>The one palette and type scale of every menu, dialog and the heads-up display.</summary>
public static class MenuStyle
{
    /// <summary>The menu screens' backdrop: a deep night blue.</summary>
    public static readonly Color Background = new(0.07f, 0.09f, 0.15f);

    /// <summary>The lighter top of the backdrop's gradient.</summary>
    public static readonly Color BackgroundTop = new(0.13f, 0.18f, 0.3f);

    /// <summary>Boxes and cards: near-opaque slate.</summary>
    public static readonly Color Panel = new(0.09f, 0.11f, 0.17f, 0.94f);

    /// <summary>The thin lighter rim round a box.</summary>
    public static readonly Color PanelEdge = new(0.3f, 0.36f, 0.5f);

    /// <summary>The heads-up boxes, see-through so the street shows.</summary>
    public static readonly Color HudPanel = new(0.07f, 0.09f, 0.14f, 0.68f);

    /// <summary>An ordinary button's face.</summary>
    public static readonly Color Widget = new(0.2f, 0.27f, 0.4f);

    /// <summary>The game's gold: titles, the main choice on a screen, coins.</summary>
    public static readonly Color Accent = new(0.98f, 0.76f, 0.18f);

    /// <summary>Words on light faces (the gold buttons).</summary>
    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);

    /// <summary>Words on dark faces.</summary>
    public static readonly Color Text = new(0.96f, 0.97f, 1f);

    /// <summary>Captions and hints.</summary>
    public static readonly Color Muted = new(0.68f, 0.72f, 0.8f);

    /// <summary>Health, buying, going on.</summary>
    public static readonly Color Good = new(0.2f, 0.68f, 0.36f);

    /// <summary>Damage, failure, locks.</summary>
    public static readonly Color Bad = new(0.92f, 0.34f, 0.3f);

    /// <summary>The dim laid over the screen under a dialog.</summary>
    public static readonly Color Dim = new(0.01f, 0.02f, 0.05f, 0.62f);

    /// <summary>The main menu's title.</summary>
    public const float Title = 88f;

    /// <summary>A screen's or a dialog's heading.</summary>
    public const float Heading = 40f;

    /// <summary>Big figures (speed, prices).</summary>
    public const float Figure = 34f;

    /// <summary>Button captions and body text.</summary>
    public const float Body = 26f;

    /// <summary>Captions over figures, hints.</summary>
    public const float Caption = 20f;

    /// <summary>The corner radius of buttons and boxes, in reference pixels.</summary>
    public const float Corner = 10f;

    /// <summary>
    /// The tints of a button whose face is <paramref name="face"/>: the face itself at rest, lighter under the
    /// pointer or with the keys' focus, darker while held, greyed and faded when it cannot be pressed.
    /// </summary>
    public static StateColors ButtonColors(Color face) => new(
        face,
        Lighten(face, 0.22f),
        Darken(face, 0.3f),
        Lighten(face, 0.14f),
        Color.Lerp(face, new Color(0.4f, 0.42f, 0.46f), 0.7f).WithAlpha(0.55f));

    /// <summary><paramref name="colour"/> moved <paramref name="amount"/> of the way to white, alpha kept.</summary>
    public static Color Lighten(Color colour, float amount) => Color.Lerp(colour, Color.White.WithAlpha(colour.A), amount);

    /// <summary><paramref name="colour"/> moved <paramref name="amount"/> of the way to black, alpha kept.</summary>
    public static Color Darken(Color colour, float amount) => Color.Lerp(colour, Color.Black.WithAlpha(colour.A), amount);

    /// <summary>The caption colour that reads on <paramref name="face"/>: ink on light faces, white on dark ones.</summary>
    public static Color CaptionOn(Color face) =>
        (0.3f * face.R) + (0.59f * face.G) + (0.11f * face.B) > 0.55f ? Ink : Text;
}
