/*
 * Builds, lays out and fills the on-screen panel of one house banner. HouseBanner owns the view
 * and calls Build once per panel, then Place and Fill on each request that finds content, and sets
 * the root's active state last. Build leaves the parts with no size or text, so both calls must
 * come before the panel is shown. Showing a loaded banner again calls Fill alone, which works
 * because Fill changes only text and colours, never the layout.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Packages.Banners;

/// <summary>The panel of one placement on the banner canvas: a background, an accent stripe, two lines and a click target.</summary>
internal sealed class BannerView
{
    private const float Stripe = 6f;
    private const float Pad = 10f;

    private static readonly Color Background = new(0.07f, 0.09f, 0.13f, 0.92f);
    private static readonly Color DetailColor = new(0.85f, 0.87f, 0.9f);

    private BannerView(SceneObject root, Panel background, Picture stripe, Text title, Text detail, Text caption, Button button)
    {
        Root = root;
        BackgroundPanel = background;
        StripeImage = stripe;
        Title = title;
        Detail = detail;
        Caption = caption;
        Button = button;
    }

    public SceneObject Root { get; }

    public Panel BackgroundPanel { get; }

    public Picture StripeImage { get; }

    public Text Title { get; }

    public Text Detail { get; }

    public Text Caption { get; }

    public Button Button { get; }

    /// <summary>
    /// Null until the first Fill; HouseBanner.Click reads the click action from here.
    /// </summary>
    public BannerContent? Content { get; private set; }

    /// <summary>Builds a hidden panel for <paramref name="banner"/> on <paramref name="canvas"/>.</summary>
    public static BannerView Build(Canvas canvas, HouseBanner banner)
    {
        var rect = UiFactory.Element(canvas, $"Banner {banner.UnitId}", Vector2.Zero, Vector2.Zero, Vector2.One);
        var root = rect.SceneObject;
        // Hidden before any part is added, so the empty panel is not seen; HouseBanner also reads
        // this active flag as its shown state.
        root.Deactivate();
        var background = root.AddComponent<Panel>();
        background.Color = Background;
        var button = root.AddComponent<Button>();
        button.Face = background;
        // Subscribed once per panel: Click looks up the current content when it runs, so refilling
        // the banner needs no new subscription.
        button.Clicked.Subscribe(banner.Click);

        var stripe = UiFactory.Element(background, "Stripe", Vector2.Zero, Vector2.Zero, Vector2.One).SceneObject.AddComponent<Picture>();
        stripe.CatchesPointer = false;
        var title = UiFactory.Label(background, string.Empty, Vector2.Zero, Vector2.Zero, Vector2.One);
        title.GetComponent<UiRect>()!.SceneObject.Name = "Title";
        var detail = UiFactory.Label(background, string.Empty, Vector2.Zero, Vector2.Zero, Vector2.One);
        detail.GetComponent<UiRect>()!.SceneObject.Name = "Detail";
        detail.Color = DetailColor;
        detail.Wrap = true;
        var caption = UiFactory.Label(background, string.Empty, Vector2.Zero, Vector2.Zero, Vector2.One, alignment: TextPlacement.Right);
        caption.GetComponent<UiRect>()!.SceneObject.Name = "Caption";
        return new BannerView(root, background, stripe, title, detail, caption, button);
    }

    /// <summary>Pins the panel's matching corner or edge to that point of the canvas and lays out its parts for the size.</summary>
    public void Place(BannerSize size, BannerPosition position)
    {
        // At least one pixel each way, so a zero or negative requested size still gives a positive
        // rectangle.
        var w = Math.Max(1f, size.Width);
        var h = Math.Max(1f, size.Height);
        Root.GetComponent<UiRect>()!.Anchor(BannerAnchors.Of(position), Vector2.Zero, new Vector2(w, h));
        StripeImage.GetComponent<UiRect>()!.Anchor(Vector2.Zero, Vector2.Zero, new Vector2(Stripe, h));

        // A strip keeps each line to one row; a box lets the detail wrap and adds what a click does at its foot.
        var textLeft = Stripe + Pad;
        var textWidth = Math.Max(1f, w - textLeft - Pad);
        // Height alone picks the layout: 320×50 is a strip, 300×250 a box.
        var wide = h < 80f;
        // A strip's text scales with its height, a box's with its width: 320×50 gives a title of
        // 21, 300×250 one of 22.5.
        var titleSize = wide ? Math.Clamp(h * 0.42f, 10f, 22f) : Math.Clamp(w * 0.075f, 14f, 30f);
        var detailSize = wide ? Math.Clamp(h * 0.3f, 8f, 16f) : Math.Clamp(w * 0.06f, 11f, 20f);
        Title.FontSize = titleSize;
        Detail.FontSize = detailSize;
        if (wide)
        {
            var titleHeight = h * 0.55f;
            Title.GetComponent<UiRect>()!.Anchor(Vector2.Zero, new Vector2(textLeft, 0f), new Vector2(textWidth, titleHeight));
            Detail.GetComponent<UiRect>()!.Anchor(Vector2.Zero, new Vector2(textLeft, titleHeight), new Vector2(textWidth, h - titleHeight));
            Detail.Alignment = TextPlacement.TopLeft;
            // Place can run again with another size, so both branches set the wrapping and the
            // caption's active state.
            Detail.Wrap = false;
            Caption.SceneObject.Deactivate();
        }
        else
        {
            var titleHeight = titleSize * 2.2f;
            var captionHeight = detailSize * 2f;
            // What remains between title and caption: at 300×250 it is 250 - 49.5 - 36 - 20 =
            // 144.5, ending at 204, where the caption starts. The floor of 1 keeps the height
            // positive in a low, broad box.
            var detailHeight = Math.Max(1f, h - titleHeight - captionHeight - (2f * Pad));
            Title.GetComponent<UiRect>()!.Anchor(Vector2.Zero, new Vector2(textLeft, Pad), new Vector2(textWidth, titleHeight));
            Detail.GetComponent<UiRect>()!.Anchor(Vector2.Zero, new Vector2(textLeft, Pad + titleHeight), new Vector2(textWidth, detailHeight));
            Detail.Alignment = TextPlacement.TopLeft;
            Detail.Wrap = true;
            Caption.FontSize = detailSize;
            Caption.GetComponent<UiRect>()!.Anchor(Vector2.Zero, new Vector2(textLeft, h - Pad - captionHeight), new Vector2(textWidth, captionHeight));
            Caption.SceneObject.Activate();
        }
    }

    /// <summary>Shows <paramref name="content"/>.</summary>
    public void Fill(BannerContent content)
    {
        Content = content;
        var accent = content.Accent ?? UiFactory.AccentColor;
        StripeImage.Color = accent;
        Title.Content = content.Title;
        Title.Color = accent;
        Detail.Content = content.Detail;
        // Set in the strip layout too, where the caption is inactive, so the words are there if a
        // later Place turns the panel into a box.
        Caption.Content = content.ActionCaption is { } words ? $"{words} >" : string.Empty;
        Caption.Color = accent;
    }
}
