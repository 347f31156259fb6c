/*
 * Builds the showroom's canvas in a single pass and hands the widgets that change later to the
 * VehicleSelection or, for the card, to a VehicleSpecsDisplay; no reference to them stays here.
 * Screen runs last in Build, once the selection has its cars and models, and calls the card,
 * badge, button and dialog builders in turn. Clicks and the ShowroomKeys component reach the same
 * selection handlers, so mouse and keyboard share one path. The dialogs and the loading panel must
 * exist before ShowroomKeys is wired, because it checks them while running.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Showroom;

public static partial class ShowroomScene
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so an offset from the right or
    /// bottom edge is negative to move inwards: TopRight with (-24, 24) lies 24 in from the right
    /// and 24 below the top.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Speed = new(0.3f, 0.75f, 1f);
    private static readonly Color GripColor = new(0.55f, 0.9f, 0.35f);
    private static readonly Color HealthColor = new(0.95f, 0.35f, 0.3f);
    private static readonly Color Locked = new(0.45f, 0.06f, 0.06f, 0.9f);

    /// <summary>The canvas: title, coins, the vehicle's card, the price badge, the buttons and the dialogs, wired to <paramref name="selection"/>.</summary>
    private static void Screen(World world, VehicleSelection selection)
    {
        var canvas = UiFactory.Canvas(world, "Showroom screen");
        var title = UiFactory.Label(canvas, "SHOWROOM", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(600f, 60f), 46f, TextAnchor.MiddleCenter);
        title.Color = UiFactory.AccentColor;

        var coins = UiFactory.Panel(canvas, "Coins", TopRight, new Vector2(-24f, 24f), new Vector2(230f, 64f));
        UiFactory.Label(coins, "COINS", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 40f), 22f).Color = UiFactory.AccentColor;
        selection.TotalCoins = UiFactory.Label(coins, "0", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 48f), 34f, TextAnchor.MiddleRight);

        Card(canvas, selection);
        Badge(canvas, selection);
        Buttons(canvas, selection);

        var buy = BuyDialog(canvas, selection);
        var (noCoins, _) = MenuParts.MessageDialog(canvas, "No enough coins", "Not enough coins for this vehicle yet. Finish levels to earn more.");
        selection.noEnoughCoins = noCoins;
        // Assigned before the key wiring below, which reads it back from the selection.
        selection.Loading = MenuParts.LoadingPanel(canvas);

        var keys = new SceneObject(world, "Showroom keys").AddComponent<ShowroomKeys>();
        keys.Selection = selection;
        // Every dialog of this screen belongs in this list: one left out would let the arrows and
        // Enter act behind it, and Escape would leave the showroom instead of closing it.
        keys.Dialogs = [buy, noCoins];
        keys.Loading = selection.Loading;
    }

    /// <summary>The name and the three handling bars of the vehicle on show, bottom left.</summary>
    private static void Card(Canvas canvas, VehicleSelection selection)
    {
        var card = UiFactory.Panel(canvas, "Vehicle card", BottomLeft, new Vector2(24f, -24f), new Vector2(420f, 190f));
        var display = card.SceneObject.AddComponent<VehicleSpecsDisplay>();
        display.selection = selection;
        // The four arrays below are parallel and keep the catalogue's order, as do the selection's
        // cars and the turntable's models, so one index means the same vehicle in all of them.
        // Sorting or filtering just one would show the wrong figures.
        var catalogue = VehicleCatalogue.All;
        display.names = [.. catalogue.Select(e => e.Name)];
        display.topSpeeds = [.. catalogue.Select(e => VehicleCatalogue.Handling(e).TopSpeed)];
        display.grips = [.. catalogue.Select(e => VehicleCatalogue.Handling(e).Grip)];
        display.healths = [.. catalogue.Select(e => VehicleCatalogue.Handling(e).Health)];
        // Starts with entry 0, the model the stage leaves active; the catalogue must have at least
        // one entry.
        display.nameText = UiFactory.Label(card, catalogue[0].Name, TopLeft, new Vector2(22f, 14f), new Vector2(380f, 44f), 32f);
        // Rows are 36 apart. The last starts at 144 and its label is 30 high, ending at 174 inside
        // the 190-high card; a fourth row at 180 would need a taller card.
        display.topSpeedBar = Stat(card, "Top speed", 72f, Speed);
        display.gripBar = Stat(card, "Grip", 108f, GripColor);
        display.healthBar = Stat(card, "Health", 144f, HealthColor);
    }

    /// <summary>
    /// Adds one label and bar row at height y and returns the bar for the display to fill. The bar
    /// is 18 high beside a 30-high label, so the 6 added to y centres it: (30 - 18) / 2.
    /// </summary>
    private static Image Stat(Panel card, string label, float y, Color color)
    {
        UiFactory.Label(card, label, TopLeft, new Vector2(22f, y), new Vector2(130f, 30f), 22f).Color = new Color(0.85f, 0.87f, 0.9f);
        return UiFactory.Bar(card, label, TopLeft, new Vector2(160f, y + 6f), new Vector2(236f, 18f), color, 0f);
    }

    /// <summary>The lock badge and the price over a locked model.</summary>
    private static void Badge(Canvas canvas, VehicleSelection selection)
    {
        // The price sits on the badge's lower half.
        var badge = UiFactory.Element(canvas, "Lock badge", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(260f, 100f)).SceneObject.AddComponent<Image>();
        badge.Color = Locked;
        // Decoration only, so it must not catch clicks meant for what lies beneath it.
        badge.RaycastTarget = false;
        UiFactory.Label(badge, "LOCKED", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(240f, 40f), 28f, TextAnchor.MiddleCenter);
        selection.lockImage = badge.SceneObject;

        // A child of the canvas, not of the badge, so switching the badge's object off does not
        // take the price with it; the selection gets both and must switch both. Right-aligned, so
        // longer prices grow leftwards, away from the word after them.
        var price = UiFactory.Label(canvas, "0", new Vector2(0.5f, 0.2f), new Vector2(-30f, 22f), new Vector2(160f, 50f), 40f, TextAnchor.MiddleRight);
        price.Color = UiFactory.AccentColor;
        UiFactory.Label(price, "coins", new Vector2(1f, 0.5f), new Vector2(120f, 4f), new Vector2(110f, 40f), 26f).Color = UiFactory.AccentColor;
        selection.lockPriceText = price;
    }

    private static void Buttons(Canvas canvas, VehicleSelection selection)
    {
        var previous = UiFactory.Button(canvas, "< Previous", new Vector2(0f, 0.5f), new Vector2(24f, -40f), new Vector2(180f, 64f), 26f);
        previous.OnClick.AddListener(selection.OnPrevious);
        var next = UiFactory.Button(canvas, "Next >", new Vector2(1f, 0.5f), new Vector2(-24f, -40f), new Vector2(180f, 64f), 26f);
        next.OnClick.AddListener(selection.OnNext);
        var play = UiFactory.Button(canvas, "Play", new Vector2(1f, 1f), new Vector2(-24f, -40f), new Vector2(240f, 76f), 34f);
        ((Image)play.TargetGraphic!).Color = new Color(0.15f, 0.55f, 0.25f);
        play.OnClick.AddListener(selection.OnPlay);
        var back = UiFactory.Button(canvas, "Back", TopLeft, new Vector2(24f, 24f), new Vector2(140f, 56f), 26f);
        back.OnClick.AddListener(selection.OnBack);
        // Plain text, not derived from the bindings: change it together with ShowroomKeys. Enter
        // covers both playing and buying because it has just the one handler, OnPlay.
        var hint = UiFactory.Label(canvas, "Left/Right: browse    Enter: play or buy    Esc: back", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(700f, 28f), 18f, TextAnchor.MiddleCenter);
        hint.Color = new Color(1f, 1f, 1f, 0.7f);
    }

    /// <summary>The hidden buy dialog: the price, and buttons to buy (<see cref="VehicleSelection.UnlockCar"/>) or cancel.</summary>
    private static SceneObject BuyDialog(Canvas canvas, VehicleSelection selection)
    {
        var overlay = MenuParts.Overlay(canvas, "Buy dialog");
        var box = UiFactory.Panel(overlay, "Box", Centre, Vector2.Zero, new Vector2(520f, 260f));
        UiFactory.Label(box, "Buy this vehicle?", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(470f, 50f), 32f, TextAnchor.MiddleCenter);
        var price = UiFactory.Label(box, "0", new Vector2(0.5f, 0f), new Vector2(-40f, 108f), new Vector2(200f, 50f), 40f, TextAnchor.MiddleRight);
        price.Color = UiFactory.AccentColor;
        UiFactory.Label(box, "coins", new Vector2(0.5f, 0f), new Vector2(120f, 112f), new Vector2(120f, 40f), 26f).Color = UiFactory.AccentColor;
        selection.lockDLGPriceText = price;
        // Buy and Cancel sit 230 apart and are 200 wide, which leaves a gap of 30 between them.
        var confirm = UiFactory.Button(box, "Buy", new Vector2(0.5f, 1f), new Vector2(-115f, -50f), new Vector2(200f, 56f), 28f);
        ((Image)confirm.TargetGraphic!).Color = new Color(0.15f, 0.55f, 0.25f);
        // Unlike Cancel, this click does not close the overlay itself; it only calls the
        // selection.
        confirm.OnClick.AddListener(selection.UnlockCar);
        var cancel = UiFactory.Button(box, "Cancel", new Vector2(0.5f, 1f), new Vector2(115f, -50f), new Vector2(200f, 56f), 28f);
        cancel.OnClick.AddListener(overlay.SceneObject.Deactivate);
        // Hidden only once built. ShowroomKeys takes an active dialog for an open one, so leaving
        // it active would block paging and playing from the first frame.
        overlay.SceneObject.Deactivate();
        selection.lockdlg = overlay.SceneObject;
        return overlay.SceneObject;
    }
}
