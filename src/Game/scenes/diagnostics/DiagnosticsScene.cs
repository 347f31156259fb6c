using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Services;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Diagnostics;

/// <summary>Builds the diagnostics scene: the remote-configuration panel and a way back to the main menu.</summary>
public static class DiagnosticsScene
{
    public const string Name = "diagnostics";

    /// <summary>Caption of the button that leads back to the main menu.</summary>
    public const string MainMenuCaption = "Main menu";

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        MenuParts.Camera(world, new Vector3(0f, 1f, -10f), Vector3.Zero, new Color(0.06f, 0.07f, 0.1f));

        var panel = new SceneObject(world, "RemoteConfig");
        panel.AddComponent<RemoteConfig_FB_Script>().fb_GUISkin = PanelSkin();

        // Bottom left: below the panel's buttons in either orientation.
        var canvas = UiFactory.Canvas(world, "Diagnostics UI", sortOrder: 10);
        var back = UiFactory.Button(canvas, MainMenuCaption, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(220f, 56f), 26f);
        back.Clicked.Subscribe(() =>
        {
            world.Clock.Speed = 1f;
            world.Scenes.Open(SceneIndex.MainMenu);
        });
    }

    /// <summary>Large type on dark boxes, readable on a desktop window and a phone alike.</summary>
    private static GuiTheme PanelSkin() => new()
    {
        Label = new GuiLook { FontSize = 20f, TextColor = new Color(0.9f, 0.93f, 0.96f), Padding = 6f, Wraps = true },
        Button = new GuiLook
        {
            FontSize = 24f,
            Background = new Color(0.22f, 0.26f, 0.34f, 0.95f),
            HoverBackground = new Color(0.32f, 0.38f, 0.5f, 0.95f),
            ActiveBackground = new Color(0.98f, 0.76f, 0.18f, 1f),
            Alignment = TextPlacement.Centre,
            Padding = 14f,
        },
        Spacing = 8f,
    };
}
