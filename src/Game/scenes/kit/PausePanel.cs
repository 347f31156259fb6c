using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>
/// Escape (or the pad's Start button) stops the game and shows a panel with Resume and Quit; Escape again or
/// Resume carries on. It pauses through the scene's play controller when there is one, so the level timer
/// stops with the clock, and through the time scale otherwise.
/// </summary>
public sealed class PausePanel : Component
{
    private float _scaleBefore = 1f;

    /// <summary>The panel shown while paused; a child of this object.</summary>
    public SceneObject Panel { get; private set; } = null!;

    /// <summary>Carries on playing.</summary>
    public Button Resume { get; private set; } = null!;

    /// <summary>Ends the game.</summary>
    public Button Quit { get; private set; } = null!;

    /// <summary>True while the game stands paused.</summary>
    public bool IsPaused => Panel.IsActiveSelf;

    /// <summary>Builds the pause canvas above every other one, closed.</summary>
    public static PausePanel Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "Pause", sortOrder: 100);
        var pause = canvas.SceneObject.AddComponent<PausePanel>();
        var dim = UiFactory.Element(canvas, "Pause panel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        dim.Stretch();
        dim.SceneObject.AddComponent<Panel>().Color = new Color(0f, 0f, 0f, 0.45f);
        var centre = new Vector2(0.5f, 0.5f);
        var box = UiFactory.Panel(dim, "Box", centre, Vector2.Zero, new Vector2(420f, 300f));
        UiFactory.Label(box, "Paused", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(380f, 60f), 40f, TextAnchor.MiddleCenter);
        pause.Resume = UiFactory.Button(box, "Resume", centre, new Vector2(0f, 10f), new Vector2(260f, 56f), 28f);
        pause.Quit = UiFactory.Button(box, "Quit", centre, new Vector2(0f, 86f), new Vector2(260f, 56f), 28f);
        pause.Resume.OnClick.AddListener(pause.Close);
        pause.Quit.OnClick.AddListener(() => world.Application.Quit());
        pause.Panel = dim.SceneObject;
        pause.Panel.Deactivate();
        return pause;
    }

    /// <summary>Stops the game and shows the panel with Resume focused.</summary>
    public void Open()
    {
        if (IsPaused)
        {
            return;
        }

        if (World.FindFirst<GamePlayManager>() is { } play)
        {
            play.PauseGamePlay = true;
        }
        else
        {
            _scaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }

        Panel.Activate();
        Resume.Select();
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
            Time.TimeScale = _scaleBefore;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Input.WentDown(InputState.BackKey) || Input.WentDown(GamepadButton.Start))
        {
            if (IsPaused)
            {
                Close();
            }
            else
            {
                Open();
            }
        }
    }
}
