using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

public static partial class GameplayHud
{
    /// <summary>Slots built; a collect level shows as many as it asks for.</summary>
    public const int SlotCount = 5;

    private static readonly Color SlotColor = new(0.16f, 0.18f, 0.24f, 0.85f);

    // The row is in the scene from the start, so a collect level's parkings find it; it hides itself elsewhere.
    internal static void CollectSlots(Canvas canvas, LevelManager levels)
    {
        var row = UiFactory.Element(canvas, "Collect slots", TopLeft, new Vector2(Edge, 184f), new Vector2(300f, 48f));
        var slots = new SceneObject[SlotCount];
        var done = new Image[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = UiFactory.Element(row, $"Slot {i + 1}", TopLeft, new Vector2(i * 56f, 0f), new Vector2(48f, 48f)).SceneObject.AddComponent<Image>();
            slot.Sprite = MenuShapes.Box(48, 48, SlotColor, MenuStyle.PanelEdge);
            slot.RaycastTarget = false;
            var mark = UiFactory.Element(slot, "Done", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(32f, 32f)).SceneObject.AddComponent<Image>();
            mark.Sprite = MenuIcons.Tick;
            mark.RaycastTarget = false;
            mark.SceneObject.Deactivate();
            slot.SceneObject.Deactivate();
            slots[i] = slot.SceneObject;
            done[i] = mark;
        }

        var pickDrop = row.SceneObject.AddComponent<PickDropManament>();
        pickDrop._PickItems = slots;
        pickDrop._CollectedImage = done;
        pickDrop._lvlMgr = levels;
        row.SceneObject.AddComponent<CollectOnly>().Levels = levels;
    }
}
