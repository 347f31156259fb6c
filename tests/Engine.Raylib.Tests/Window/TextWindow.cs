using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the text test: opens the backend's window with labels holding what a typewriter
/// leaves in a label for a moment (a lone half of a surrogate pair, a character outside the basic plane)
/// next to the same text with '?' in their place, saves a frame and compares the rows pixel by pixel. Prints
/// one line per row and exits 0 only when every odd character drew and measured as '?' does.
/// </summary>
internal static class TextWindow
{
    public const string Command = "text-window";

    // At half the reference size every row lands on whole pixels, so equal text draws equal pixels.
    private const float RowHeight = 80f;
    private const float RowSpacing = 100f;
    private const float FontSize = 56f;
    private const string Reference = "x?y";

    // Each row against the reference; the last is a control that must differ, or the comparison proves nothing.
    private static readonly (string Name, string Text, bool Same)[] Rows =
    [
        ("lone high half", "x\uD83Dy", true),
        ("lone low half", "x\uDE00y", true),
        ("astral character", "x\U0001F600y", true),
        ("high half at the end", "xy\uD83D", false),
        ("control", "xzy", false),
    ];

    public static int Run()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cashroute-text-{Environment.ProcessId}.png");
        var measured = new List<string>();
        var scale = 1f;
        var world = new World();
        var options = new DesktopOptions { Title = "Text test", Width = 640, Height = 360, Frames = 3, ScreenshotPath = shot };
        var opened = DesktopHost.Run(world, options, w =>
        {
            var canvas = UiFactory.Canvas(w);
            scale = canvas.ScaleFactor;
            Label(canvas, Reference, 0);
            for (var i = 0; i < Rows.Length; i++)
            {
                Label(canvas, Rows[i].Text, i + 1);
            }

            var expected = w.TextMeasurer.Measure(Reference, FontSize);
            measured.AddRange(Rows.Where(r => r.Same).Select(r => $"{r.Name}: measures {(w.TextMeasurer.Measure(r.Text, FontSize) == expected ? "as" : "unlike")} '?'"));
        });

        if (opened != 0)
        {
            Console.WriteLine($"The window did not open or saved no frame (exit {opened}).");
            return opened;
        }

        var failures = 0;
        foreach (var line in measured)
        {
            Console.WriteLine(line);
            failures += line.Contains("unlike", StringComparison.Ordinal) ? 1 : 0;
        }

        var image = RL.LoadImage(shot);
        try
        {
            var inked = Ink(image, 0, scale);
            Console.WriteLine($"reference: {inked} pixels of ink");
            failures += inked > 20 ? 0 : 1;
            for (var i = 0; i < Rows.Length; i++)
            {
                var same = SameAsReference(image, i + 1, scale);
                Console.WriteLine($"{Rows[i].Name}: draws {(same ? "as" : "unlike")} '?'");
                failures += same == Rows[i].Same ? 0 : 1;
            }
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
        }

        Console.WriteLine($"failures: {failures}");
        return failures == 0 ? 0 : 1;
    }

    private static void Label(Canvas canvas, string text, int row)
    {
        var label = UiFactory.Label(canvas, text, Vector2.Zero, new Vector2(40f, 20f + (row * RowSpacing)), new Vector2(600f, RowHeight), FontSize, TextPlacement.TopLeft);
        label.Content = text;
    }

    private static (int X0, int Y0, int Width, int Height) Box(int row, float scale) =>
        ((int)(40f * scale), (int)((20f + (row * RowSpacing)) * scale), (int)(600f * scale), (int)(RowHeight * scale));

    private static int Ink(Raylib_cs.Image image, int row, float scale)
    {
        var (x0, y0, w, h) = Box(row, scale);
        var count = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = RL.GetImageColor(image, x0 + x, y0 + y);
                count += c.R + c.G + c.B > 600 ? 1 : 0;
            }
        }

        return count;
    }

    private static bool SameAsReference(Raylib_cs.Image image, int row, float scale)
    {
        var (x0, y0, w, h) = Box(0, scale);
        var (_, y1, _, _) = Box(row, scale);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var a = RL.GetImageColor(image, x0 + x, y0 + y);
                var b = RL.GetImageColor(image, x0 + x, y1 + y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
