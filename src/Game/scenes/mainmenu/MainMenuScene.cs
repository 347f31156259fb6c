using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Services;
using CashRoute.Game.UI;
using Z;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.MainMenu;

/// <summary>
/// The first screen: the armoured van parked on a patch of asphalt under a slowly circling camera, the title, the
/// player's records, and the buttons to play (through the mode panel), to the settings, to the diagnostics, to the game's links and
/// out. Escape closes what is open on top; on the bare menu it asks whether to quit.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "mainmenu";

    private static readonly Color Asphalt = new(0.25f, 0.26f, 0.28f);
    private static readonly Color Sky = new(0.32f, 0.45f, 0.62f);
    private static readonly Color Accent = MenuStyle.Accent;
    private static readonly Color Ink = MenuStyle.Ink;

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        SettingsPanel.ApplyStored(world);
        new SceneObject(world, "Loader").AddComponent<Loader>();
        Backdrop(world);

        var canvas = UiFactory.Canvas(world, "Main menu");
        var helper = canvas.SceneObject.AddComponent<UIHelper>();
        HouseBannerContent.Install(world);
        canvas.SceneObject.AddComponent<BannerTopRightEnableDisable>().ShowBanner = true;
        MenuTitle.Build(canvas, "CashRoute", "Cash in transit. On time. In one piece.");

        Records(canvas);
        // Links that are not set are left off the column, so no press is offered that would only be refused.
        var settings = ZSettings.Of(world);
        var buttons = UiFactory.Element(canvas, "Buttons", new Vector2(1f, 0.5f), new Vector2(-60f, 40f), new Vector2(320f, 420f));
        var row = 0;
        var play = MenuButton(buttons, "Play", row++, primary: true);
        var settingsButton = MenuButton(buttons, "Settings", row++);
        var diagnostics = MenuButton(buttons, "Diagnostics", row++);
        if (IsWebAddress(settings.RateLink_Android))
        {
            MenuButton(buttons, "Rate us", row++).Clicked.Subscribe(helper.RateUs);
        }

        if (IsWebAddress(settings.MoreAppLink_Android))
        {
            MenuButton(buttons, "More apps", row++).Clicked.Subscribe(helper.MoreApps);
        }

        var quit = MenuButton(buttons, "Quit", row);
        ProfileNotice.OnMenu(canvas, play);

        var mode = ModePanel(canvas, out var lockDialog);
        var quitDialog = QuitDialog(canvas, helper);
        var settingsPanel = SettingsPanel.Build(canvas);
        settingsButton.Clicked.Subscribe(settingsPanel.Open);

        var day = mode.FindComponentsBelow<Button>(includeInactive: true).First(b => b.SceneObject.Name == "Day");
        play.Clicked.Subscribe(() =>
        {
            mode.Activate();
            day.Focus(); // Keys and the pad start on the panel, not on the menu under it.
        });
        diagnostics.Clicked.Subscribe(() => helper.loadLevel(Diagnostics.DiagnosticsScene.Name));
        quit.Clicked.Subscribe(helper.ExitGame);

        canvas.SceneObject.AddComponent<MenuBackKey>()
            .Layer(settingsPanel.SceneObject, settingsPanel.Close)
            .Layer(lockDialog)
            .Layer(quitDialog)
            .Layer(mode)
            .WhenNothingIsOpen = quitDialog.Activate;
        MenuLook.Dress(canvas.SceneObject);
        play.Focus();
    }

    /// <summary>True for an absolute http or https address, the only links a menu button offers.</summary>
    internal static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The city, with the van waiting in the depot's yard and the camera slowly circling it.</summary>
    private static void Backdrop(World world)
    {
        var stand = CityMap.DepotVanStart.Position;
        var centre = new SceneObject(world, "Orbit centre");
        centre.Transform.Position = stand;
        var look = stand + new Vector3(0f, 1.1f, 0f);
        var camera = MenuParts.Camera(world, look + new Vector3(-9f, 3.2f, 10f), look, Sky);
        var orbit = camera.SceneObject.AddComponent<MovementCamera>();
        orbit.target = centre;
        orbit.speedMove = 0.35f;
        centre.AddComponent<CityBackdrop>();
    }

    /// <summary>The three records with their captions, in a panel on the left.</summary>
    private static void Records(Canvas canvas)
    {
        var box = UiFactory.Panel(canvas, "Records", new Vector2(0f, 0.5f), new Vector2(60f, 40f), new Vector2(340f, 300f));
        box.Color = MenuStyle.Panel;
        UiFactory.Label(box, "Your records", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(300f, 40f), MenuStyle.Heading - 10f, TextPlacement.Centre).Color = Accent;
        var records = box.SceneObject.AddComponent<MainMenuController>();
        records._scoreText = Record(box, "High score", 0, StarRow.GoldStar);
        records._CointText = Record(box, "Coins", 1, MenuIcons.Coin);
        records._DistanceText = Record(box, "Longest distance (m)", 2, MenuIcons.Clock);
    }

    private static Text Record(Component box, string caption, int row, Engine.Rendering.Sprite icon)
    {
        var y = 80f + (row * 70f);
        var mark = UiFactory.Element(box, caption + " icon", Vector2.Zero, new Vector2(22f, y + 10f), new Vector2(44f, 44f)).SceneObject.AddComponent<Picture>();
        mark.Sprite = icon;
        mark.CatchesPointer = false;
        var label = UiFactory.Label(box, caption, new Vector2(0f, 0f), new Vector2(78f, y), new Vector2(240f, 26f), MenuStyle.Caption + 1f);
        label.Color = MenuStyle.Muted;
        var value = UiFactory.Label(box, "0", new Vector2(0f, 0f), new Vector2(78f, y + 26f), new Vector2(240f, 38f), MenuStyle.Figure);
        value.Color = MenuStyle.Text;
        return value;
    }

    private static Button MenuButton(Component column, string caption, int row, bool primary = false)
    {
        var button = UiFactory.Button(column, caption, new Vector2(0.5f, 0f), new Vector2(0f, row * 84f), new Vector2(320f, primary ? 72f : 64f), primary ? 36f : 28f);
        if (primary)
        {
            Colour(button, Accent, Ink);
        }

        return button;
    }

    /// <summary>Gives a button its fill and caption colours.</summary>
    internal static void Colour(Button button, Color fill, Color caption)
    {
        button.GetComponent<Picture>()!.Color = fill;
        button.SceneObject.FindComponentBelow<Text>()!.Color = caption;
    }

    private static SceneObject QuitDialog(Canvas canvas, UIHelper helper)
    {
        var dialog = MenuDialog.Build(canvas, "Quit dialog", new Vector2(480f, 220f));
        UiFactory.Label(dialog.Box, "Quit the game?", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(420f, 60f), MenuStyle.Heading - 4f, TextPlacement.Centre);
        // Stay comes first, so the keys land on it rather than on quitting.
        var no = dialog.CloseButton("Stay", 110f, 40f, new Vector2(180f, 56f), 26f);
        var yes = dialog.FootButton("Quit", -110f, 40f, new Vector2(180f, 56f), 26f);
        Colour(no, Accent, Ink);
        yes.Clicked.Subscribe(helper.ExitGame);
        var quit = dialog.Hidden();

        // Nothing to click away to while the question is up.
        quit.AddComponent<BannerTopRightEnableDisable>().ShowBanner = false;
        return quit;
    }
}
