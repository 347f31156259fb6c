/*
 * Builds the controls hint of the early levels: a box with one text line on the HUD canvas, and on
 * the canvas's object the components that choose its words.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Menus;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

public static partial class GameplayHud
{
    /// <summary>The levels that teach the controls, until each action is learnt.</summary>
    public const int LastTeachingLevel = 3;

    /// <summary>
    /// Y runs downwards from the top, so 1 is the bottom edge and a negative offset lifts the box
    /// off it.
    /// </summary>
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    // At the bottom centre, between the radar and the speedometer, below the driving panel's message line.
    private static void ControlHints(Canvas canvas, DriveSession session)
    {
        // Level 3 still gets the hint; from level 4 on nothing here is built, LearntActions
        // included.
        if (session.Plan.Number > LastTeachingLevel)
        {
            return;
        }

        var box = UiFactory.Panel(canvas, "Control hint", BottomCentre, new Vector2(0f, -24f), new Vector2(600f, 44f));
        box.Color = Backdrop;
        var line = UiFactory.Label(box, string.Empty, TopCentre, new Vector2(0f, 4f), new Vector2(580f, 36f), 24f, TextPlacement.Centre);
        line.SceneObject.Name = "Control hint line";
        line.Color = MenuStyle.Accent;
        // Not the box's object: ControlHint switches that off and must bring it back, as when
        // someone done with walking first drives.
        var holder = canvas.SceneObject;
        var learnt = holder.AddComponent<LearntActions>();
        learnt.Guard = session.Guard;
        learnt.HandOver = session.HandOver;
        learnt.Drive = session.Vehicle.Drive;
        var hint = holder.AddComponent<ControlHint>();
        hint.Learnt = learnt;
        hint.Device = holder.AddComponent<DeviceInUse>();
        hint.HandOver = session.HandOver;
        hint.Line = line;
        hint.Box = box.SceneObject;
    }
}
