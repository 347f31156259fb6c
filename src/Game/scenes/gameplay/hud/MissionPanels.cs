using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.UI;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The panels a level's mission shows, on a canvas of their own, every one hidden: the missions show them at
/// their contacts. A level gets only the parts its mission has a field for.
/// </summary>
public static class MissionPanels
{
    /// <summary>Above the heads-up display, below the end dialogs and the pause panel.</summary>
    public const int SortOrder = 40;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Opaque = MenuStyle.Panel;

    /// <summary>Builds the parts of <paramref name="plan"/>'s mission.</summary>
    public static MissionParts Build(World world, LevelPlan plan)
    {
        var canvas = UiFactory.Canvas(world, "Mission panels", SortOrder);
        var number = plan.Number;
        var briefing = number <= 3;
        if (number is 1 or 4)
        {
            // These missions have no display of their own: the level's story shows as the drive starts.
            MissionLine(canvas, plan.Texts.Briefing).Activate();
        }

        return new MissionParts
        {
            CheckPointPanel = number == 1 ? Checkpoint(canvas, plan.Texts.Checkpoint.Length > 0 ? plan.Texts.Checkpoint : plan.Texts.Briefing) : null,
            Display = number is 2 or 3 ? TypedDisplay(canvas, plan.Texts.Briefing, siren: number == 3)
                : number >= 5 ? MissionLine(canvas, plan.Texts.Briefing) : null,
            Help = briefing ? HelpButton(canvas) : null,
            PauseEnablePanel = briefing ? HoldPanel(canvas) : null,
            LevelCompletePanel = briefing ? LevelComplete(canvas, plan) : null,
            SecuritySpots = [.. plan.SecuritySpots],
        };
    }

    private static SceneObject Checkpoint(Canvas canvas, string words)
    {
        var box = UiFactory.Panel(canvas, "Checkpoint briefing", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(680f, 200f));
        box.Color = Opaque;
        UiFactory.Label(box, "Checkpoint", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(620f, 44f), MenuStyle.Figure - 2f, TextPlacement.Centre).Color = MenuStyle.Accent;
        var text = UiFactory.Label(box, words, new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(620f, 120f), 24f, TextPlacement.Top);
        text.Wrap = true;
        return Hidden(box.SceneObject);
    }

    // Typed out when the mission switches its typing on, not before. The missions find the typing and the
    // sound on the display itself, so the text is the display and its box a backing that follows it.
    private static SceneObject TypedDisplay(Canvas canvas, string story, bool siren)
    {
        var box = UiFactory.Panel(canvas, "Display box", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(680f, 180f));
        box.Color = Opaque;
        MenuLook.DressBox(box);
        var text = UiFactory.Label(canvas, story, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(640f, 156f), 26f, TextPlacement.Centre);
        text.Wrap = true;
        var display = text.SceneObject;
        display.Name = "Display";
        display.AddComponent<TextAutoType>().Enabled = false;
        display.AddComponent<Backing>().Box = box.SceneObject;
        if (siren)
        {
            // The mission switches the sound on at the contact; enabling it starts the siren.
            var sound = display.AddComponent<Speaker>();
            sound.Clip = SynthClips.Siren;
            sound.PositionalMix = 0f;
            sound.PlayWhenEnabled = true;
        }

        box.SceneObject.Deactivate();
        return Hidden(display);
    }

    // A card under the goal with the level's story, shown by the mission at the start and gone after a while.
    private static SceneObject MissionLine(Canvas canvas, string words)
    {
        var card = UiFactory.Panel(canvas, "Display", new Vector2(0.5f, 0f), new Vector2(0f, 152f), new Vector2(620f, 96f));
        card.Color = Opaque;
        var line = UiFactory.Label(card, words, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(596f, 84f), 20f, TextPlacement.Centre);
        line.Wrap = true;
        line.Color = MenuStyle.Accent;
        card.SceneObject.AddComponent<ShowFor>();
        return Hidden(card.SceneObject);
    }

    private static SceneObject HelpButton(Canvas canvas)
    {
        var help = UiFactory.Button(canvas, "Help", new Vector2(1f, 0f), new Vector2(-164f, 184f), new Vector2(120f, 48f), 24f);
        return Hidden(help.SceneObject);
    }

    // The only button under the hold panel: the mission binds the first one it finds there to carrying on.
    private static SceneObject HoldPanel(Canvas canvas)
    {
        var hold = UiFactory.Element(canvas, "Hold", new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(260f, 64f));
        MenuParts.HoldFocus(hold); // Play waits on this button: the keys stay on it, off the heads-up display.
        var carryOn = UiFactory.Button(hold, "Carry on", Centre, Vector2.Zero, new Vector2(240f, 56f), 28f);
        GameplayDialogs.Colour(carryOn);
        hold.SceneObject.AddComponent<SelectWhenShown>().Target = carryOn;
        return Hidden(hold.SceneObject);
    }

    private static SceneObject LevelComplete(Canvas canvas, LevelPlan plan)
    {
        var dialog = MenuDialog.Build(canvas, "Level complete", GameplayDialogs.WonBoxSize);
        GameplayDialogs.Reward(dialog.Box, dialog.SceneObject, plan);

        var (next, menu) = dialog.Choices("Next", "Menu", 28f);
        GameplayDialogs.Colour(next);
        var win = dialog.SceneObject.AddComponent<WinRecord>();
        next.Clicked.Subscribe(() =>
        {
            win.Record();
            SceneLoads.NextLevel(canvas.World, plan.Number);
        });
        menu.Clicked.Subscribe(() =>
        {
            win.Record();
            SceneLoads.LevelScreen(canvas.World);
        });
        dialog.SceneObject.AddComponent<SelectWhenShown>().Target = next;
        return Hidden(dialog.SceneObject);
    }

    private static SceneObject Hidden(SceneObject obj)
    {
        MenuLook.Dress(obj);
        obj.Deactivate();
        return obj;
    }
}
