using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

public static partial class GameplayHud
{
    /// <summary>Slots built; a collect level shows as many as it asks for.</summary>
    public const int SlotCount = 5;

    private const float SlotSize = 44f;
    private const float SlotStep = 50f;
    private const float WheelsWidth = 40f;

    private static readonly Color SlotColor = new(0.16f, 0.18f, 0.24f, 0.85f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The row under the clock in a collect level: the wheels of the vehicle checked by <paramref name="checker"/>,
    /// then one slot per bay, filling as a bay counts down and ticked once it is parked.
    /// </summary>
    // The row is in the scene from the start, so a collect level's parkings find it; it hides itself elsewhere.
    internal static void CollectSlots(Canvas canvas, LevelManager levels, ParkingChecker checker)
    {
        var first = WheelsWidth + 8f;
        var row = UiFactory.Element(canvas, "Collect slots", TopLeft, new Vector2(Edge, 184f), new Vector2(first + (SlotCount * SlotStep) - (SlotStep - SlotSize), SlotSize));
        var slots = new SceneObject[SlotCount];
        var done = new Picture[SlotCount];
        var countdown = row.SceneObject.AddComponent<SlotCountdown>();
        countdown.Checker = checker;
        countdown.Shown = new SceneObject[SlotCount];
        countdown.Rings = new Picture[SlotCount];
        countdown.Seconds = new Text[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = Picture(row, $"Slot {i + 1}", TopLeft, new Vector2(first + (i * SlotStep), 0f), new Vector2(SlotSize, SlotSize), MenuShapes.Box((int)SlotSize, (int)SlotSize, SlotColor, MenuStyle.PanelEdge));
            var mark = Picture(slot, "Done", Middle, Vector2.Zero, new Vector2(30f, 30f), MenuIcons.Tick);
            mark.SceneObject.Deactivate();
            SlotRing(countdown, slot, i);
            slot.SceneObject.Deactivate();
            slots[i] = slot.SceneObject;
            done[i] = mark;
        }

        Wheels(row, checker);
        var pickDrop = row.SceneObject.AddComponent<PickDropManament>();
        pickDrop._PickItems = slots;
        pickDrop._CollectedImage = done;
        pickDrop._lvlMgr = levels;
        countdown.Slots = pickDrop;
        row.SceneObject.AddComponent<CollectOnly>().Levels = levels;
    }

    // A faint full ring as the track, the countdown's ring closing over it clockwise from the top, the seconds inside.
    private static void SlotRing(SlotCountdown countdown, Picture slot, int index)
    {
        var shown = UiFactory.Element(slot, "Countdown", Middle, Vector2.Zero, new Vector2(36f, 36f));
        Picture(shown, "Track", Middle, Vector2.Zero, new Vector2(36f, 36f), SlotIcons.Ring).Color = Color.White.WithAlpha(0.22f);
        var ring = Picture(shown, "Ring", Middle, Vector2.Zero, new Vector2(36f, 36f), SlotIcons.Ring);
        ring.Color = MenuStyle.Accent;
        ring.Mode = PictureMode.Filled;
        ring.FillShape = FillShape.Round;
        ring.FillStart = FillStart.Top;
        var seconds = UiFactory.Label(shown, string.Empty, Middle, Vector2.Zero, new Vector2(28f, 28f), 20f, TextPlacement.Centre);
        seconds.SceneObject.Name = "Seconds left";
        shown.SceneObject.Deactivate();
        countdown.Shown[index] = shown.SceneObject;
        countdown.Rings[index] = ring;
        countdown.Seconds[index] = seconds;
    }

    // The vehicle from above, front up: a body between four wheel marks.
    private static void Wheels(UiRect row, ParkingChecker checker)
    {
        var box = Picture(row, "Wheels", TopLeft, Vector2.Zero, new Vector2(WheelsWidth, SlotSize), MenuShapes.Box((int)WheelsWidth, (int)SlotSize, SlotColor, MenuStyle.PanelEdge));
        Picture(box, "Body", Middle, Vector2.Zero, new Vector2(14f, 34f), MenuShapes.Box(14, 34, MenuStyle.Widget, MenuStyle.PanelEdge));
        var marks = new Picture[WheelMarks.Corners];
        for (var corner = 0; corner < marks.Length; corner++)
        {
            var x = corner % 2 == 0 ? 4f : WheelsWidth - 4f - 10f;
            var y = corner < 2 ? 5f : SlotSize - 5f - 16f;
            marks[corner] = Picture(box, corner < 2 ? "Front wheel" : "Rear wheel", TopLeft, new Vector2(x, y), new Vector2(10f, 16f), SlotIcons.WheelOut);
        }

        var wheels = box.SceneObject.AddComponent<WheelMarks>();
        wheels.Checker = checker;
        wheels.Marks = marks;
    }

    private static Picture Picture(Component parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Engine.Rendering.Sprite sprite)
    {
        var image = UiFactory.Element(parent, name, anchor, at, size).SceneObject.AddComponent<Picture>();
        image.Sprite = sprite;
        image.CatchesPointer = false;
        return image;
    }
}
