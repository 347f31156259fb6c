using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// Escape (or the pad's Start button) stops the game and shows a panel with Resume and Quit; Escape again or
/// Resume carries on. It pauses through the scene's play controller when there is one, so the level timer
/// stops with the clock, and through the clock speed otherwise. A drive's panel also offers Restart, Settings,
/// Controls and Menu; there Escape first closes what lies over the panel, and leaves alone the dialogs that hold play.
/// </summary>
public sealed class PausePanel : Component
{
    private const float RowHeight = 66f;

    private readonly List<(SceneObject Layer, Action? Close)> _above = [];
    private float _scaleBefore = 1f;

    /// <summary>The panel shown while paused; a child of this object.</summary>
    public SceneObject Panel { get; private set; } = null!;

    /// <summary>Carries on playing.</summary>
    public Button Resume { get; private set; } = null!;

    /// <summary>Ends the game.</summary>
    public Button Quit { get; private set; } = null!;

    /// <summary>Starts the drive again; only on a drive's panel.</summary>
    public Button? Restart { get; private set; }

    /// <summary>Opens <see cref="SettingsPanel"/>; only on a drive's panel.</summary>
    public Button? Settings { get; private set; }

    /// <summary>Opens <see cref="ControlsPanel"/>; only on a drive's panel.</summary>
    public Button? Controls { get; private set; }

    /// <summary>Leaves the drive for the menus; only on a drive's panel.</summary>
    public Button? Menu { get; private set; }

    /// <summary>The settings shown over the pause panel; only on a drive's panel.</summary>
    public SettingsPanel? SettingsPanel { get; private set; }

    /// <summary>The list of controls shown over the pause panel; only on a drive's panel.</summary>
    public ControlsPanel? ControlsPanel { get; private set; }

    /// <summary>True while the game stands paused.</summary>
    public bool IsPaused => Panel.IsActiveSelf;

    /// <summary>Builds the pause canvas above every other one, closed.</summary>
    public static PausePanel Build(World world) => Build(world, null, null);

    /// <summary>
    /// Builds a drive's pause panel, closed: Resume, Restart (runs <paramref name="restart"/>), Settings, Menu
    /// (runs <paramref name="menu"/>) and Quit.
    /// </summary>
    public static PausePanel BuildForDrive(World world, Action restart, Action menu) => Build(world, restart, menu);

    /// <summary>
    /// Puts <paramref name="layer"/> among what Escape deals with before pausing: while it shows, Escape runs
    /// <paramref name="close"/>, or with none does nothing at all (a dialog that holds play until chosen from).
    /// Layers are tried in the order added.
    /// </summary>
    public PausePanel Above(SceneObject layer, Action? close = null)
    {
        _above.Add((layer, close));
        return this;
    }

    private static PausePanel Build(World world, Action? restart, Action? menu)
    {
        var drive = restart is not null && menu is not null;
        var canvas = UiFactory.Canvas(world, "Pause", sortOrder: 100);
        var pause = canvas.SceneObject.AddComponent<PausePanel>();
        var rows = drive ? 6 : 2;
        var height = 120f + (rows * RowHeight);
        var dialog = MenuDialog.Build(canvas, "Pause panel", new Vector2(420f, height), MenuStyle.Panel);
        var dim = dialog.Overlay;
        dim.Color = MenuStyle.Dim.WithAlpha(0.45f);
        var box = dialog.Box;
        UiFactory.Label(box, "Paused", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(380f, 60f), MenuStyle.Heading, TextPlacement.Centre).Color = MenuStyle.Accent;
        var row = 0;
        Button Row(string caption) => UiFactory.Button(box, caption, new Vector2(0.5f, 0f), new Vector2(0f, 110f + (row++ * RowHeight)), new Vector2(260f, 56f), MenuStyle.Body + 2f);
        pause.Resume = Row("Resume");
        pause.Resume.Clicked.Subscribe(pause.Close);
        if (drive)
        {
            pause.Restart = Row("Restart");
            pause.Settings = Row("Settings");
            pause.Controls = Row("Controls");
            pause.Menu = Row("Menu");
            pause.Restart.Clicked.Subscribe(restart!);
            pause.Menu.Clicked.Subscribe(menu!);
            var settings = SettingsPanel.Build(canvas);
            pause.SettingsPanel = settings;
            pause.Settings.Clicked.Subscribe(settings.Open);
            pause.Above(settings.SceneObject, settings.Close);
            var controls = ControlsPanel.Build(canvas);
            pause.ControlsPanel = controls;
            controls.Closed += () => pause.Controls.Focus();
            pause.Controls.Clicked.Subscribe(controls.Open);
            pause.Above(controls.SceneObject, controls.Close);
        }

        pause.Quit = Row("Quit");
        pause.Quit.Clicked.Subscribe(() => world.Application.Quit());
        pause.Resume.GetComponent<Picture>()!.Color = MenuStyle.Accent;
        ProfileNotice.UnderPanel(dim, height);
        MenuLook.Dress(canvas.SceneObject);
        pause.Panel = dim.SceneObject;
        pause.Panel.Deactivate();
        return pause;
    }

    /// <summary>True while a layer added with <see cref="Above"/> shows; the panel does not open then.</summary>
    public bool IsBlocked => _above.Exists(l => MenuParts.IsShowing(l.Layer));

    /// <summary>
    /// Stops the game and shows the panel with Resume focused. Not over a layer added with <see cref="Above"/>:
    /// resuming from the panel would let play run under a dialog that holds it.
    /// </summary>
    public void Open()
    {
        if (IsPaused || IsBlocked)
        {
            return;
        }

        if (World.FindFirst<GamePlayManager>() is { } play)
        {
            play.PauseGamePlay = true;
        }
        else
        {
            _scaleBefore = Clock.Speed;
            Clock.Speed = 0f;
        }

        Panel.Activate();
        Resume.Focus();
    }

    /// <summary>Hides the panel and lets the game run again.</summary>
    public void Close()
    {
        if (!IsPaused)
        {
            return;
        }

        Panel.Deactivate();
        if (World.FindFirst<GamePlayManager>() is { } play)
        {
            play.PauseGamePlay = false;
        }
        else
        {
            Clock.Speed = _scaleBefore;
        }
    }

    /// <summary>Does what one press of Escape does.</summary>
    public void Press()
    {
        foreach (var (layer, close) in _above)
        {
            if (MenuParts.IsShowing(layer))
            {
                close?.Invoke();
                return;
            }
        }

        if (IsPaused)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Input.WentDown(InputState.BackKey) || Input.WentDown(GamepadButton.Start))
        {
            Press();
        }
    }
}
