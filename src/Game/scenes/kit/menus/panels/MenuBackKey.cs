using CashRoute.Engine;
using CashRoute.Engine.Input;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// Escape (or the pad's East button) on a menu screen closes what is on top: the first open layer in the order
/// they were added (dialogs before the panels under them), one per press. With nothing open it runs the screen's
/// own back step, if it has one.
/// </summary>
public sealed class MenuBackKey : Component
{
    private readonly List<(SceneObject Layer, Action Close)> _layers = [];

    /// <summary>What the key does when no layer is open (go back a screen, ask to quit); nothing when unset.</summary>
    public Action? WhenNothingIsOpen { get; set; }

    /// <summary>Adds a layer below the ones added before; the key hides it, or runs <paramref name="close"/> instead.</summary>
    public MenuBackKey Layer(SceneObject layer, Action? close = null)
    {
        _layers.Add((layer, close ?? layer.Deactivate));
        return this;
    }

    /// <summary>Does what one press does.</summary>
    public void Press()
    {
        foreach (var (layer, close) in _layers)
        {
            if (MenuParts.IsShowing(layer))
            {
                close();
                return;
            }
        }

        WhenNothingIsOpen?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Input.WentDown(InputState.BackKey) || Input.WentDown(GamepadButton.East))
        {
            Press();
        }
    }
}
