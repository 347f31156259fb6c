using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;

namespace CashRoute.Game.Scenes.Demo;

/// <summary>The demo's screen overlay: a title, a filled bar, a slider, a toggle and a button that work (and sound).</summary>
public static class DemoHud
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = Vector2.One;

    public static void Build(World world, Spinner van, AudioSource sound)
    {
        var canvas = UiFactory.Canvas(world, "HUD");
        var panel = UiFactory.Panel(canvas, "Panel", TopLeft, new Vector2(20f, 20f), new Vector2(360f, 250f));
        UiFactory.Label(panel, "CashRoute engine demo", TopLeft, new Vector2(16f, 10f), new Vector2(330f, 36f), 26f);
        UiFactory.Label(panel, "Van health", TopLeft, new Vector2(16f, 52f), new Vector2(150f, 24f), 18f);
        var health = UiFactory.Bar(panel, "Health", TopLeft, new Vector2(16f, 80f), new Vector2(328f, 22f), new Color(0.3f, 0.85f, 0.35f), 0.7f);

        UiFactory.Label(panel, "Spin speed", TopLeft, new Vector2(16f, 112f), new Vector2(150f, 24f), 18f);
        var speed = UiFactory.Slider(panel, "Speed", TopLeft, new Vector2(24f, 146f), new Vector2(312f, 14f), van.DegreesPerSecond / 90f);
        speed.OnValueChanged.AddListener(v => van.DegreesPerSecond = v * 90f);

        var spin = UiFactory.Toggle(panel, "Spinning", TopLeft, new Vector2(16f, 178f), 28f, isOn: true);
        spin.OnValueChanged.AddListener(on => van.Enabled = on);

        var repair = UiFactory.Button(panel, "Repair", TopLeft, new Vector2(200f, 174f), new Vector2(144f, 40f));
        repair.OnClick.AddListener(() =>
        {
            health.FillAmount = 1f;
            sound.PlayOneShot(SynthClips.Health);
        });

        var timer = UiFactory.Element(canvas, "Timer", BottomRight, new Vector2(-30f, -30f), new Vector2(110f, 110f)).SceneObject.AddComponent<Image>();
        timer.Color = UiFactory.AccentColor;
        timer.Sprite = new Sprite(Disc(64));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.65f;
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
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                texture.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(r - d, 0f, 1f)));
            }
        }

        texture.Apply();
        return texture;
    }
}
