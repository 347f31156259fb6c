using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.Settings;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The real gameplay scene on a chosen level, with every scene of the game registered, and simulated clicks and keys.</summary>
public sealed class DriveRun : IDisposable
{
    public DriveRun(int level, Action<SettingsStore>? stored = null)
    {
        Game = new GameWorld(stored);
        GameScenes.Register(World.Scenes);
        GameManager.Instance!.UnlockedLevel = 10;
        GameManager.Instance!.SelectedLevel = level;
        World.OpenSceneNow(World.Scenes.IndexOf(GameplayScene.Name));
        Game.Step(2);
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public DriveSession Session => DriveSession.Of(World)!;

    public PausePanel Pause => World.FindFirst<PausePanel>()!;

    public string ActiveScene => World.Scenes.Current.Name;

    public float ClockSpeed => World.Clock.Speed;

    /// <summary>Clicks the shown button of that caption, under <paramref name="within"/> when given.</summary>
    public void Click(string caption, SceneObject? within = null)
    {
        var button = (within?.FindComponentsBelow<Button>() ?? World.FindAll<Button>()).Single(b => b.SceneObject.Name == caption);
        Game.Runner.Keys.ClickAt(button.GetComponent<UiRect>()!.ScreenRect.Center);
        Game.Step(3);
    }

    public void Escape()
    {
        Game.Runner.Keys.Tap(Key.Escape);
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
