using System.Globalization;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.UI;
using Z;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.LevelSelection;

/// <summary>
/// The level screen: ten level buttons in two rows, each with a padlock overlay while it is locked and a star row
/// under it, a lock message, Back (to the showroom) and Play. Escape dismisses the lock message, else goes back.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "levels";

    /// <summary>How many levels the screen offers.</summary>
    public const int LevelCount = 10;

    public const string LockMessage = "This level is locked. Finish the level before it to open this one.";

    private const int Columns = 5;
    private const float CellWidth = 190f;
    private const float CellHeight = 200f;
    private static readonly Vector2 ButtonSize = new(150f, 130f);
    private static readonly Color Background = MenuStyle.Background;
    private static readonly Color LevelFill = new(0.2f, 0.36f, 0.62f);
    private static readonly Color LockDim = MenuStyle.Background.WithAlpha(0.62f);

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        new SceneObject(world, "Loader").AddComponent<Loader>();
        MenuParts.Camera(world, new Vector3(0f, 2f, 10f), Vector3.Zero, Background);

        var canvas = UiFactory.Canvas(world, "Level screen");
        Backdrop(canvas);
        var title = UiFactory.Label(canvas, "Choose a level", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(700f, 80f), MenuStyle.Heading + 12f, TextPlacement.Centre);
        title.Color = MenuStyle.Accent;

        var selection = canvas.SceneObject.AddComponent<UI.LevelSelection>();
        selection.buttonaudio = SynthClips.ButtonClick;
        // Under the title in a 16:9 window, and in the middle of a taller one.
        var grid = UiFactory.Element(canvas, "Levels", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(Columns * CellWidth, 2f * CellHeight));
        var locks = new SceneObject[LevelCount];
        var stars = new RatingsStars[LevelCount];
        Button? first = null;
        for (var i = 0; i < LevelCount; i++)
        {
            var level = i + 1;
            var cell = UiFactory.Element(grid, $"Level {level}", Vector2.Zero, new Vector2((i % Columns) * CellWidth, (i / Columns) * CellHeight), new Vector2(CellWidth, CellHeight));
            var button = UiFactory.Button(cell, level.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0f), new Vector2(0f, 10f), ButtonSize, 60f);
            button.GetComponent<Picture>()!.Color = LevelFill;
            button.Clicked.Subscribe(() => selection.OnLevelSelect(level));
            first ??= button;
            locks[i] = LockOverlay(button);
            stars[i] = StarRow.Build(cell, new Vector2(0.5f, 0f), new Vector2(0f, 150f), size: 40f, gap: 6f);
        }

        var back = UiFactory.Button(canvas, "Back", new Vector2(0f, 1f), new Vector2(60f, -40f), new Vector2(220f, 64f), 30f);
        var play = UiFactory.Button(canvas, "Play", new Vector2(1f, 1f), new Vector2(-60f, -40f), new Vector2(260f, 64f), 34f);
        play.GetComponent<Picture>()!.Color = MenuStyle.Accent;
        back.Clicked.Subscribe(selection.OnBack);
        play.Clicked.Subscribe(selection.OnPlay);

        var loading = MenuParts.LoadingPanel(canvas);
        var (lockText, _) = MenuParts.MessageDialog(canvas, "Lock message", LockMessage);
        // The message shows over the loading panel, so dismissing it takes both away.
        void Dismiss()
        {
            lockText.Deactivate();
            loading.Deactivate();
        }

        lockText.FindComponentBelow<Button>(includeInactive: true)!.Clicked.Subscribe(loading.Deactivate);

        selection.LockButtons = locks;
        selection._RatingStars = stars;
        selection.Loading = loading;
        selection._lockText = lockText;

        var backKey = canvas.SceneObject.AddComponent<MenuBackKey>()
            .Layer(lockText, Dismiss)
            .Layer(loading, static () => { }); // A load is on its way: nothing to go back to.
        backKey.WhenNothingIsOpen = selection.OnBack;
        MenuLook.Dress(canvas.SceneObject);
        first?.Focus();
    }

    /// <summary>
    /// The dim cover with a padlock over a level button, active while the level is locked. It catches no pointer,
    /// so a click on a locked level still reaches the button, which then finds the cover up and shows the message.
    /// </summary>
    private static SceneObject LockOverlay(Button button)
    {
        var cover = UiFactory.Element(button, "Lock", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        cover.Stretch();
        var dim = cover.SceneObject.AddComponent<Picture>();
        dim.Color = LockDim;
        dim.Sprite = MenuShapes.Button((int)ButtonSize.X, (int)ButtonSize.Y); // The same rounded corners as the button it covers.
        dim.CatchesPointer = false;
        var padlock = UiFactory.Element(cover, "Padlock", new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(44f, 44f)).SceneObject.AddComponent<Picture>();
        padlock.Sprite = MenuIcons.Padlock;
        padlock.CatchesPointer = false;
        return cover.SceneObject;
    }

    // A soft glow behind the title, over the plain backdrop.
    private static void Backdrop(Canvas canvas)
    {
        var band = UiFactory.Element(canvas, "Title band", new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(1280f, 130f)).SceneObject.AddComponent<Picture>();
        band.Sprite = MenuEmblem.Band;
        band.CatchesPointer = false;
    }
}
