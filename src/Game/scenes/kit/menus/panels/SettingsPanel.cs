using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Routines;
using CashRoute.Engine.UI;
using Z;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// The game's settings over whatever screen opens it: sounds and music on or off (kept by the audio manager),
/// the graphics preset (kept in the settings store under <see cref="QualityKey"/>) and the list of controls.
/// Every change is stored at once; <see cref="ApplyStored"/> puts the stored preset back at a scene's start.
/// It fades in and out; closing, it stops taking input at once and is hidden once faded.
/// </summary>
public sealed partial class SettingsPanel : Component
{
    /// <summary>Where the graphics preset is stored.</summary>
    public const string QualityKey = "graphics_quality_key";

    public Toggle Sound { get; private set; } = null!;

    public Toggle Music { get; private set; } = null!;

    /// <summary>Steps through the graphics presets, one a press.</summary>
    public Button Graphics { get; private set; } = null!;

    public Button Back { get; private set; } = null!;

    /// <summary>True from <see cref="Open"/> to <see cref="Close"/>; a closing panel fading out is no longer open.</summary>
    public bool IsOpen => SceneObject.IsActiveSelf && Fade.GetFlag(Fade.OpenFlag);

    /// <summary>The fade in and out of the whole panel.</summary>
    public PanelAnimation Fade { get; private set; } = null!;

    /// <summary>The stored graphics preset, or the engine's default when none is stored.</summary>
    public static int StoredQuality(World world) => world.Application.Settings.GetInt(QualityKey, GraphicsPreset.DefaultPreset);

    /// <summary>Puts the stored graphics preset into effect; the audio manager reads its own flags when it starts.</summary>
    public static void ApplyStored(World world) => GraphicsPreset.Of(world).Choose(StoredQuality(world));

    /// <summary>Builds the panel, hidden, on <paramref name="canvas"/> over what is already there.</summary>
    public static SettingsPanel Build(Canvas canvas)
    {
        var dialog = MenuDialog.Build(canvas, "Settings", new Vector2(820f, 520f));
        var panel = dialog.SceneObject.AddComponent<SettingsPanel>();
        panel.Fade = dialog.SceneObject.AddComponent<PanelAnimation>();
        panel.Fade.ClosedScale = 1f; // The box grows in on its own; the dim over the screen only fades.
        panel.Fade.TransitionSeconds = 0.18f;
        var box = dialog.Box;
        UiFactory.Label(box, "Settings", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(760f, 56f), MenuStyle.Heading, TextPlacement.Centre).Color = MenuStyle.Accent;

        panel.Sound = UiFactory.Toggle(box, "Sound", Vector2.Zero, new Vector2(40f, 100f), 40f);
        panel.Music = UiFactory.Toggle(box, "Music", Vector2.Zero, new Vector2(40f, 164f), 40f);
        UiFactory.Label(box, "Graphics", Vector2.Zero, new Vector2(40f, 232f), new Vector2(300f, 32f), MenuStyle.Body).Color = MenuStyle.Accent;
        panel.Graphics = UiFactory.Button(box, "Graphics preset", Vector2.Zero, new Vector2(40f, 270f), new Vector2(280f, 54f), MenuStyle.Body);
        panel.Sound.Changed.Subscribe(on => ZAudioManager.Instance!.SoundsEnabled = on);
        panel.Music.Changed.Subscribe(on => ZAudioManager.Instance!.MusicEnabled = on);
        panel.Graphics.Clicked.Subscribe(panel.NextQuality);

        Controls(box);
        panel.Back = dialog.FootButton("Back", 0f, 40f, new Vector2(220f, 56f), MenuStyle.Body);
        panel.Back.Clicked.Subscribe(panel.Close);
        MenuLook.Dress(dialog.SceneObject);
        dialog.Hidden();
        return panel;
    }

    /// <summary>Shows the panel with the values now in effect and the first control focused.</summary>
    public void Open()
    {
        StopRoutines();
        SceneObject.Activate();
        Fade.SetFlag(Fade.OpenFlag, true);
        Refresh();
        Sound.Focus();
    }

    /// <summary>Hides the panel.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        Fade.SetFlag(Fade.OpenFlag, false);
        StartRoutine(HideOnceFaded());
    }

    private System.Collections.IEnumerator HideOnceFaded()
    {
        yield return Wait.Until(() => Fade.OpenAmount <= 0f);
        SceneObject.Deactivate();
    }

    /// <summary>Moves to the next graphics preset (after the best, back to the cheapest), applies and stores it.</summary>
    public void NextQuality()
    {
        var quality = GraphicsPreset.Of(World);
        var next = (quality.Current + 1) % GraphicsPreset.Names.Count;
        quality.Choose(next);
        var settings = World.Application.Settings;
        settings.SetInt(QualityKey, next);
        settings.Save();
        Refresh();
    }

    /// <summary>Shows the values now in effect.</summary>
    public void Refresh()
    {
        if (ZAudioManager.Instance is { } audio)
        {
            Sound.SetOnQuietly(audio.SoundsEnabled);
            Music.SetOnQuietly(audio.MusicEnabled);
        }

        var caption = Graphics.SceneObject.FindComponentBelow<Text>(includeInactive: true)!;
        caption.Content = GraphicsPreset.Names[GraphicsPreset.Of(World).Current];
    }
}
