/*
 * Checks how anchors, pivot, position and size turn into a rectangle on screen, and how the canvas
 * scales with the window. Place puts one element on a fresh canvas, and the tests resize the
 * screen and read ScreenRect again, so the rectangle has to follow the current screen size.
 * Expected values are given at the 1280×720 reference and multiplied by Scaled where the screen
 * differs.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class UiRectTests
{
    /// <summary>
    /// The inputs of one case: Place copies Position to AnchoredPosition and Size to SizeDelta.
    /// Size is added to the anchored span, so with stretched anchors -20 means 10 px less on each
    /// side, and with equal anchors it is the size itself.
    /// </summary>
    public record Layout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size);

    // Expected rectangles at the 1280×720 reference size, worked out by hand (Y down, origin top left).
    public static TheoryData<string, Layout, Rect> Layouts => new()
    {
        { "stretch", new(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero), new Rect(0, 0, 1280, 720) },
        { "stretch with a 10 px margin", new(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -20)), new Rect(10, 10, 1260, 700) },
        { "top-left corner", new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50)), new Rect(10, 20, 100, 50) },
        { "bottom-right corner", new(Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50)), new Rect(1170, 650, 100, 50) },
        { "centre", new(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100)), new Rect(540, 310, 200, 100) },
        { "top strip", new(Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 80)), new Rect(0, 0, 1280, 80) },
    };

    /// <summary>
    /// For the bottom-right row, x is 1280 - 10 - 100 = 1170 and y is 720 - 20 - 50 = 650. At
    /// factor 2 these become 2340 and 1300.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void ScreenRect_WhenScreenKeepsReferenceAspect_ScalesWithScreen(string name, Layout layout, Rect atReference)
    {
        using var w = new TestWorld();
        var rt = Place(w, layout);

        foreach (var factor in new[] { 1f, 2f, 0.5f })
        {
            // The same element is measured at three sizes without being rebuilt, so a rectangle
            // kept from the earlier size would fail.
            w.World.Screen.Resize((int)(1280 * factor), (int)(720 * factor));
            AssertRect(Scaled(atReference, factor), rt.ScreenRect, name);
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ScreenRect_WhenScreenIsOnePixel_StaysFiniteInsideTheScreen(string name, Layout layout, Rect atReference)
    {
        using var w = new TestWorld();
        var rt = Place(w, layout);
        // A size of zero must act as one pixel: the full-screen row below expects a 1×1 rectangle,
        // and a zero scale could otherwise spread NaN or infinity.
        w.World.Screen.Resize(0, 0);

        var r = rt.ScreenRect;

        Assert.True(float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height), name);
        Assert.InRange(r.Width, 0f, 1f);
        Assert.InRange(r.Height, 0f, 1f);
        Assert.InRange(r.X, 0f, 1f);
        Assert.InRange(r.Y, 0f, 1f);
        // Only the plain stretch row has this reference rectangle, and it must fill the pixel
        // exactly; the others need only stay within it.
        if (atReference == new Rect(0, 0, 1280, 720))
        {
            AssertRect(new Rect(0, 0, 1, 1), r, name);
        }
    }

    [Fact]
    public void ScreenRect_WhenNestedAndScaled_FollowsParentRectAndScale()
    {
        using var w = new TestWorld();
        var canvas = UiScene.Canvas(w);
        var parent = UiScene.Element(w, "Parent", canvas, new Rect(100, 100, 400, 200));
        var child = w.Object("Child", parent).AddComponent<UiRect>();
        child.Stretch();
        child.SizeDelta = new Vector2(-20, -20);

        Assert.Equal(new Rect(110, 110, 380, 180), child.ScreenRect);

        // Halving the parent about its top-left pivot halves the child's margins too.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The parent now covers 200×100 from (100, 100), and the 10 px margin shrinks to 5, giving
        // 105 and 200 - 10 = 190.
        Assert.Equal(new Rect(105, 105, 190, 90), child.ScreenRect);
    }

    /// <summary>
    /// The factor is the smaller of width / 1280 and height / 720, so the whole reference area
    /// fits. For 800×1280 that is the smaller of 0.625 and 1.78.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(2560, 720, 1f)]
    [InlineData(640, 720, 0.5f)]
    [InlineData(1280, 300, 0.416667f)]
    [InlineData(800, 1280, 0.625f)]
    public void ScaleFactor_WhenScreenResizes_FitsTheReferenceAreaInTheWindow(int width, int height, float expected)
    {
        using var w = new TestWorld();
        var canvas = UiScene.Canvas(w);
        w.World.Screen.Resize(width, height);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    private static UiRect Place(TestWorld w, Layout layout)
    {
        var canvas = UiScene.Canvas(w);
        var rt = w.Object("Element", canvas.SceneObject).AddComponent<UiRect>();
        rt.AnchorMin = layout.AnchorMin;
        rt.AnchorMax = layout.AnchorMax;
        rt.Pivot = layout.Pivot;
        rt.AnchoredPosition = layout.Position;
        rt.SizeDelta = layout.Size;
        return rt;
    }

    private static Rect Scaled(Rect r, float f) => new(r.X * f, r.Y * f, r.Width * f, r.Height * f);

    /// <summary>
    /// Compares each side within a thousandth of a pixel, as scaling leaves small float errors.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, string name)
    {
        const float Tolerance = 1e-3f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"{name}: expected {expected}, got {actual}");
    }
}
