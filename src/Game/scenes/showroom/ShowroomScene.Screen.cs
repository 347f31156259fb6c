/*
 * Builds the showroom's interface and ties it to the given VehicleSelection. Screen runs the
 * helpers in turn, and they work in two directions: labels, dialogs and the lock badge are stored
 * in the selection's own fields, while button clicks are subscribed to its methods. Three
 * components carry on each frame or on their own afterwards: VehicleSpecsDisplay for the card,
 * PlayOrBuyCaption for the main button and ShowroomKeys for the keyboard. The dialogs and the
 * loading panel have to exist before ShowroomKeys is given them.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Showroom;

public static partial class ShowroomScene
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so an offset from the right or
    /// bottom edge is negative to move inwards: (-24, 24) at TopRight is 24 left and 24 down.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Color Speed = new(0.3f, 0.75f, 1f);
    private static readonly Color GripColor = new(0.55f, 0.9f, 0.35f);
    private static readonly Color HealthColor = MenuStyle.Bad;
    private static readonly Color Locked = MenuStyle.Darken(MenuStyle.Bad, 0.55f).WithAlpha(0.92f);

    /// <summary>The canvas: title, coins, the vehicle's card, the price badge, the buttons and the dialogs, wired to <paramref name="selection"/>.</summary>
    private static void Screen(World world, VehicleSelection selection)
    {
        var canvas = UiFactory.Canvas(world, "Showroom screen");
        var title = UiFactory.Label(canvas, "SHOWROOM", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(600f, 60f), MenuStyle.Heading + 6f, TextPlacement.Centre);
        title.Color = MenuStyle.Accent;

        var coins = UiFactory.Panel(canvas, "Coins", TopRight, new Vector2(-24f, 24f), new Vector2(230f, 64f));
        coins.Color = MenuStyle.Panel;
        Icon(coins, MenuIcons.Coin, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 40f);
        UiFactory.Label(coins, "COINS", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(80f, 40f), MenuStyle.Caption).Color = MenuStyle.Accent;
        selection.TotalCoins = UiFactory.Label(coins, "0", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 48f), MenuStyle.Figure, TextPlacement.Right);

        Card(canvas, selection);
        Badge(canvas, selection);
        Buttons(canvas, selection);

        var buy = BuyDialog(canvas, selection);
        var (noCoins, _) = MenuParts.MessageDialog(canvas, "No enough coins", "Not enough coins for this vehicle yet. Finish levels to earn more.");
        selection.noEnoughCoins = noCoins;
        selection.Loading = MenuParts.LoadingPanel(canvas);

        // ShowroomKeys reads Loading and Dialogs each frame without a null check, so
        // selection.Loading must be set above before it is copied here. Escape closes the first
        // active entry of Dialogs: with both open, one press closes the buy dialog and the next
        // closes the message.
        var keys = new SceneObject(world, "Showroom keys").AddComponent<ShowroomKeys>();
        keys.Selection = selection;
        keys.Dialogs = [buy, noCoins];
        keys.Loading = selection.Loading;
        // Comes last so that the canvas already holds its widgets when it is dressed; the keys
        // object stands outside the canvas.
        MenuLook.Dress(canvas.SceneObject);
    }

    /// <summary>The name and the three handling bars of the vehicle on show, bottom left.</summary>
    private static void Card(Canvas canvas, VehicleSelection selection)
    {
        var card = UiFactory.Panel(canvas, "Vehicle card", BottomLeft, new Vector2(24f, -24f), new Vector2(420f, 190f));
        card.Color = MenuStyle.Panel;
        var display = card.SceneObject.AddComponent<VehicleSpecsDisplay>();
        display.selection = selection;
        // The four arrays run in catalogue order, so entry i of each describes the same vehicle.
        // Sorting or filtering one alone would pair a name with another vehicle's figures. The
        // catalogue must not be empty, as its first name fills the label below.
        var catalogue = VehicleCatalogue.All;
        display.names = [.. catalogue.Select(e => e.Name)];
        display.topSpeeds = [.. catalogue.Select(e => VehicleCatalogue.Handling(e).TopSpeed)];
        display.grips = [.. catalogue.Select(e => VehicleCatalogue.Handling(e).Grip)];
        display.healths = [.. catalogue.Select(e => VehicleCatalogue.Handling(e).Health)];
        display.nameText = UiFactory.Label(card, catalogue[0].Name, TopLeft, new Vector2(22f, 14f), new Vector2(380f, 44f), MenuStyle.Figure - 2f);
        display.nameText.Color = MenuStyle.Text;
        display.topSpeedBar = Stat(card, "Top speed", 72f, Speed);
        display.gripBar = Stat(card, "Grip", 108f, GripColor);
        display.healthBar = Stat(card, "Health", 144f, HealthColor);
    }

    /// <summary>
    /// One row of the card: a 30 high label and an 18 high bar, set 6 lower so their middles line
    /// up. Rows are 36 apart, so the last, at 144, ends at 174 within the card's 190.
    /// </summary>
    private static Picture Stat(Panel card, string label, float y, Color color)
    {
        UiFactory.Label(card, label, TopLeft, new Vector2(22f, y), new Vector2(130f, 30f), MenuStyle.Caption + 2f).Color = MenuStyle.Muted;
        return UiFactory.Bar(card, label, TopLeft, new Vector2(160f, y + 6f), new Vector2(236f, 18f), color, 0f);
    }

    /// <summary>The lock badge and the price of a locked model, over the button that buys it, clear of the model itself.</summary>
    private static void Badge(Canvas canvas, VehicleSelection selection)
    {
        // The price sits on the badge's lower half.
        var corner = new Vector2(1f, 1f);
        var badge = UiFactory.Element(canvas, "Lock badge", corner, new Vector2(-24f, -130f), new Vector2(260f, 100f)).SceneObject.AddComponent<Picture>();
        // Drawn at the element's own 260 by 100; change both sizes together.
        badge.Sprite = MenuShapes.Box(260, 100, Locked, MenuStyle.Bad);
        badge.CatchesPointer = false;
        Icon(badge, MenuIcons.Padlock, new Vector2(0.5f, 0f), new Vector2(-70f, 8f), 36f);
        UiFactory.Label(badge, "LOCKED", new Vector2(0.5f, 0f), new Vector2(20f, 6f), new Vector2(160f, 40f), MenuStyle.Body + 2f, TextPlacement.Centre).Color = MenuStyle.Text;
        selection.lockImage = badge.SceneObject;

        // A child of the canvas rather than of the badge, so switching lockImage on or off does
        // not reach it. Its coin is a child of the label and goes with it.
        var price = UiFactory.Label(canvas, "0", corner, new Vector2(-104f, -135f), new Vector2(160f, 50f), MenuStyle.Heading, TextPlacement.Right);
        price.Color = MenuStyle.Accent;
        Icon(price, MenuIcons.Coin, new Vector2(1f, 0.5f), new Vector2(42f, 0f), 34f);
        selection.lockPriceText = price;
    }

    private static void Buttons(Canvas canvas, VehicleSelection selection)
    {
        var previous = UiFactory.Button(canvas, "< Previous", new Vector2(0f, 0.5f), new Vector2(24f, -40f), new Vector2(180f, 64f), 26f);
        previous.Clicked.Subscribe(selection.OnPrevious);
        var next = UiFactory.Button(canvas, "Next >", new Vector2(1f, 0.5f), new Vector2(-24f, -40f), new Vector2(180f, 64f), 26f);
        next.Clicked.Subscribe(selection.OnNext);
        var play = UiFactory.Button(canvas, "Play", new Vector2(1f, 1f), new Vector2(-24f, -40f), new Vector2(240f, 76f), MenuStyle.Figure);
        ((Picture)play.Face!).Color = MenuStyle.Good;
        play.Clicked.Subscribe(selection.OnPlay);
        // Rewrites the button's text on the first late frame and whenever the price changes: 0
        // gives "Play", 500 gives "Buy 500". The click stays on OnPlay in both cases, so that
        // method has to tell an owned vehicle from a locked one.
        var caption = play.SceneObject.AddComponent<PlayOrBuyCaption>();
        caption.Selection = selection;
        caption.Caption = play.SceneObject.FindComponentBelow<Text>()!;
        var back = UiFactory.Button(canvas, "Back", TopLeft, new Vector2(24f, 24f), new Vector2(140f, 56f), 26f);
        back.Clicked.Subscribe(selection.OnBack);
        // Plain text that repeats the bindings in ShowroomKeys; change the two together.
        var hint = UiFactory.Label(canvas, "Left/Right: browse    Enter: play or buy    Esc: back", new Vector2(0.5f, 1f), new Vector2(90f, -22f), new Vector2(520f, 28f), MenuStyle.Caption - 2f, TextPlacement.Centre);
        hint.Color = MenuStyle.Muted;
    }

    /// <summary>The hidden buy dialog: the price, and buttons to buy (<see cref="VehicleSelection.UnlockCar"/>) or cancel.</summary>
    private static SceneObject BuyDialog(Canvas canvas, VehicleSelection selection)
    {
        var dialog = MenuDialog.Build(canvas, "Buy dialog", new Vector2(520f, 260f));
        var box = dialog.Box;
        UiFactory.Label(box, "Buy this vehicle?", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(470f, 50f), MenuStyle.Figure - 2f, TextPlacement.Centre).Color = MenuStyle.Text;
        var price = UiFactory.Label(box, "0", new Vector2(0.5f, 0f), new Vector2(-40f, 108f), new Vector2(200f, 50f), MenuStyle.Heading, TextPlacement.Right);
        price.Color = MenuStyle.Accent;
        Icon(box, MenuIcons.Coin, new Vector2(0.5f, 0f), new Vector2(86f, 112f), 40f);
        selection.lockDLGPriceText = price;
        // Offsets of -115 and 115 with buttons 200 wide leave a gap of 30 between them.
        var confirm = dialog.FootButton("Buy", -115f, 50f, new Vector2(200f, 56f), 28f);
        ((Picture)confirm.Face!).Color = MenuStyle.Good;
        confirm.Clicked.Subscribe(selection.UnlockCar);
        dialog.CloseButton("Cancel", 115f, 50f, new Vector2(200f, 56f), 28f);
        // The selection and, through the return value, ShowroomKeys share this one object.
        // ShowroomKeys takes its IsActiveSelf as "open", so show the dialog by activating this
        // object itself, or the arrows and Enter will still act behind it.
        selection.lockdlg = dialog.Hidden();
        return selection.lockdlg;
    }

    /// <summary>
    /// Adds a square picture named after its sprite. It ignores the pointer, so an icon laid over
    /// another element does not take its clicks.
    /// </summary>
    private static void Icon(Component parent, Engine.Rendering.Sprite sprite, Vector2 anchor, Vector2 position, float size)
    {
        var icon = UiFactory.Element(parent, sprite.Name + " icon", anchor, position, new Vector2(size, size)).SceneObject.AddComponent<Picture>();
        icon.Sprite = sprite;
        icon.CatchesPointer = false;
    }
}
