using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>The list of controls on its own over the pause panel, with a Back button that closes it.</summary>
public sealed class ControlsPanel : Component
{
    /// <summary>Raised after the panel closes, so the panel under it can take the focus back.</summary>
    public event Action? Closed;

    public Button Back { get; private set; } = null!;

    /// <summary>True while the list shows.</summary>
    public bool IsOpen => SceneObject.IsActiveSelf;

    /// <summary>Builds the panel, hidden, on <paramref name="canvas"/> over what is already there.</summary>
    public static ControlsPanel Build(Canvas canvas)
    {
        var dialog = MenuDialog.Build(canvas, "Controls", new Vector2(500f, ControlsList.Height + 130f));
        var panel = dialog.SceneObject.AddComponent<ControlsPanel>();
        ControlsList.Build(dialog.Box, new Vector2(40f, 24f));
        panel.Back = dialog.FootButton("Back", 0f, 40f, new Vector2(220f, 56f), MenuStyle.Body);
        panel.Back.Clicked.Subscribe(panel.Close);
        MenuLook.Dress(dialog.SceneObject);
        dialog.Hidden();
        return panel;
    }

    /// <summary>Shows the list with Back focused.</summary>
    public void Open()
    {
        SceneObject.Activate();
        Back.Focus();
    }

    /// <summary>Hides the list.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        SceneObject.Deactivate();
        Closed?.Invoke();
    }
}
