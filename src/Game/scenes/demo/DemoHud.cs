/*
 * Lays out the demo's overlay on one canvas and ties each control to what it drives through event
 * handlers: the slider sets the van's speed, the toggle its Enabled flag, and Repair the health
 * bar and a sound. DemoScene calls Build once the van's speed is set, because the slider takes its
 * starting position from it. One dialogue trigger serves both the Talk button and DemoStory, which
 * fires it after a short delay.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.UI;

namespace CashRoute.Game.Scenes.Demo;

/// <summary>
/// The demo's screen overlay: a title, a filled bar, a slider, a toggle and a button that work (and sound), a
/// star rating, and a dialogue box that a Talk button (and the scene's start) opens.
/// </summary>
public static class DemoHud
{
    /// <summary>
    /// Anchors are fractions of the canvas with y growing downwards, so offsets from BottomRight
    /// must be negative to stay on screen.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = Vector2.One;

    public static void Build(World world, Spinner van, Speaker sound)
    {
        var canvas = UiFactory.Canvas(world, "HUD");
        var panel = UiFactory.Panel(canvas, "Panel", TopLeft, new Vector2(20f, 20f), new Vector2(360f, 250f));
        UiFactory.Label(panel, "CashRoute engine demo", TopLeft, new Vector2(16f, 10f), new Vector2(330f, 36f), 26f);
        UiFactory.Label(panel, "Van health", TopLeft, new Vector2(16f, 52f), new Vector2(150f, 24f), 18f);
        var health = UiFactory.Bar(panel, "Health", TopLeft, new Vector2(16f, 80f), new Vector2(328f, 22f), new Color(0.3f, 0.85f, 0.35f), 0.7f);

        UiFactory.Label(panel, "Spin speed", TopLeft, new Vector2(16f, 112f), new Vector2(150f, 24f), 18f);
        // The slider works in units of 90 degrees a second: the van's 20 shows as about 0.22, and
        // the handler below multiplies by the same 90, so change both together.
        var speed = UiFactory.Slider(panel, "Speed", TopLeft, new Vector2(24f, 146f), new Vector2(312f, 14f), van.DegreesPerSecond / 90f);
        speed.Changed.Subscribe(v => van.DegreesPerSecond = v * 90f);

        var spin = UiFactory.Toggle(panel, "Spinning", TopLeft, new Vector2(16f, 178f), 28f, isOn: true);
        // Only the component is switched; DegreesPerSecond keeps its value, so the van resumes at
        // the slider's speed.
        spin.Changed.Subscribe(on => van.Enabled = on);

        var repair = UiFactory.Button(panel, "Repair", TopLeft, new Vector2(200f, 174f), new Vector2(144f, 40f));
        repair.Clicked.Subscribe(() =>
        {
            health.FillFraction = 1f;
            // This speaker also loops the scene's music, so the sound is played over it instead of
            // replacing its Clip.
            sound.PlayOverlapping(SynthClips.Health);
        });

        var timer = UiFactory.Element(canvas, "Timer", BottomRight, new Vector2(-30f, -30f), new Vector2(110f, 110f)).SceneObject.AddComponent<Picture>();
        timer.Color = UiFactory.AccentColor;
        timer.Sprite = new Sprite(Disc(64));
        timer.Mode = PictureMode.Filled;
        timer.FillShape = FillShape.Round;
        timer.FillFraction = 0.65f;

        // Starts 16 below the first panel, which ends at 20 + 250 = 270.
        var rating = UiFactory.Panel(canvas, "Rating", TopLeft, new Vector2(20f, 286f), new Vector2(360f, 132f));
        UiFactory.Label(rating, "Route rating", TopLeft, new Vector2(16f, 8f), new Vector2(330f, 30f), 20f);
        // Three stars of 56 with two gaps of 10 take 188, ending at x = 204, which leaves 20
        // before the Talk button at 224.
        var stars = StarRow.Build(rating, TopLeft, new Vector2(16f, 44f), count: 3, size: 56f, gap: 10f);
        stars.StarsCount = 2.5f;
        var talk = UiFactory.Button(rating, "Talk", TopLeft, new Vector2(224f, 52f), new Vector2(120f, 44f));
        var trigger = talk.SceneObject.AddComponent<DialogueTrigger>();
        trigger.dialogue = new Dialogue
        {
            name = "Dispatcher",
            sentences =
            [
                "Morning, guard. The van is loaded and the bank expects you before noon.",
                "Keep to the marked route, park inside the painted bays, and mind the traffic.",
                "Press Talk to hear this again. Good luck out there!",
            ],
        };
        talk.Clicked.Subscribe(trigger.TriggerDialogue);
        DialogueBox.Build(world);
        canvas.SceneObject.AddComponent<DemoStory>().Trigger = trigger;
    }

    // A white disc with a soft edge, so the radial timer reads as a dial.
    private static Texture Disc(int size)
    {
        var texture = new Texture(size, size, "disc");
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the 0.5. Alpha is the distance left to
                // the rim: with r = 32, a pixel at 31.4 gets 0.6, anything within 31 is opaque and
                // the corners are clear.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                texture.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(r - d, 0f, 1f)));
            }
        }

        texture.Apply();
        return texture;
    }
}
