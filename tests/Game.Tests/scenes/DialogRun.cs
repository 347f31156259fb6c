using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.Settings;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Scenes;

/// <summary>
/// One of the game's real scenes loaded headless (a drive on a chosen level), with simulated clicks and keys,
/// and a record of every button and toggle outside a dialog that gets pressed.
/// </summary>
public sealed class DialogRun : IDisposable
{
    private readonly List<string> _pressedBehind = [];

    public DialogRun(string scene, Action<SettingsStore>? stored = null, int level = 1)
    {
        Game = new GameWorld(stored);
        GameScenes.Register(World.Scenes);
        if (scene == GameplayScene.Name)
        {
            GameManager.Instance!.UnlockedLevel = 10;
            GameManager.Instance!.SelectedLevel = level;
        }

        World.OpenSceneNow(World.Scenes.IndexOf(scene));
        Game.Step(2);
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public SimulatedInput Keys => Game.Runner.Keys;

    public DriveSession Session => DriveSession.Of(World)!;

    public Control? Focused => UiInput.For(World).Focused;

    /// <summary>The captions of the buttons and toggles outside the watched dialog pressed since <see cref="WatchBehind"/>.</summary>
    public IReadOnlyList<string> PressedBehind => _pressedBehind;

    /// <summary>The object of that name in the loaded scene, shown or hidden.</summary>
    public SceneObject Find(string name) =>
        World.Scenes.Current.Roots.SelectMany(Descendants).First(o => o.Name == name);

    /// <summary>The shown button of that caption, under <paramref name="within"/> when given.</summary>
    public Button ButtonNamed(string caption, SceneObject? within = null) =>
        (within?.FindComponentsBelow<Button>() ?? World.FindAll<Button>()).Single(b => b.SceneObject.Name == caption);

    public void Click(string caption, SceneObject? within = null)
    {
        Keys.ClickAt(ButtonNamed(caption, within).GetComponent<UiRect>()!.ScreenRect.Center);
        Game.Step(3); // Pressed, released (the click), then one frame of what came.
    }

    public void Tap(Key key)
    {
        Keys.Tap(key);
        Game.Step(2);
    }

    public void Tap(GamepadButton button)
    {
        Keys.TapButton(button);
        Game.Step(2);
    }

    /// <summary>Records from now on every press of a shown button or toggle that is not under <paramref name="dialog"/>.</summary>
    public void WatchBehind(SceneObject dialog)
    {
        foreach (var button in World.FindAll<Button>().Where(b => !IsUnder(b.SceneObject, dialog)))
        {
            button.Clicked.Subscribe(() => _pressedBehind.Add(button.SceneObject.Name));
        }

        foreach (var toggle in World.FindAll<Toggle>().Where(t => !IsUnder(t.SceneObject, dialog)))
        {
            toggle.Changed.Subscribe(_ => _pressedBehind.Add(toggle.SceneObject.Name));
        }
    }

    public static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.SceneObject, root))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose() => Game.Dispose();

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (var below in Descendants(root.Transform.ChildAt(i).SceneObject))
            {
                yield return below;
            }
        }
    }
}
