/*
 * Checks which widgets a canvas lists for drawing, and that neither this listing nor a frame of UI
 * input allocates memory. The allocation tests share one pattern: build 20 buttons, run the work
 * once to warm up, then compare the thread's allocation counter before and after ten more runs.
 */
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class UiTreeTests
{
    [Fact]
    public void Collect_WhenTreeHasHiddenAndDisabledParts_ListsTheRestInDrawingOrderWithGroupAlpha()
    {
        using var w = new TestWorld();
        var canvas = UiScene.Canvas(w);
        var panelObj = UiScene.Element(w, "Panel", canvas, new Rect(0, 0, 400, 400));
        var panel = panelObj.AddComponent<Panel>();
        panel.Alpha = 0.5f;
        // The panel's alpha multiplies the picture's own: 0.5 × 0.8 = 0.4.
        UiScene.Element(w, "Icon", panel, new Rect(10, 10, 20, 20)).AddComponent<Picture>().Color = new Color(1, 1, 1, 0.8f);
        // This and the next two are left out for different reasons: a disabled component, an
        // inactive object and an invisible panel.
        UiScene.Element(w, "Off", panel, new Rect(10, 10, 20, 20)).AddComponent<Picture>().Enabled = false;
        UiScene.Element(w, "Inactive", panel, new Rect(10, 10, 20, 20)).AddComponent<Picture>().SceneObject.Deactivate();
        UiScene.Element(w, "Hidden", panel, new Rect(10, 10, 20, 20)).AddComponent<Panel>().Visible = false;
        // The picture sits on a canvas of its own, so the outer canvas must not list it.
        w.Object("Nested", panelObj).AddComponent<Canvas>().SceneObject.AddComponent<Picture>();
        UiScene.Element(w, "Top", canvas, new Rect(0, 0, 50, 50)).AddComponent<Text>();
        var nodes = new List<UiNode>();

        UiTree.Collect(canvas, nodes);

        Assert.Equal(["Panel", "Icon", "Top"], nodes.Select(n => n.Widget.Name));
        Assert.Equal([0.5f, 0.4f, 1f], nodes.Select(n => MathF.Round(n.Color.A, 4)));
    }

    [Fact]
    public void Collect_WhenRepeatedIntoAReusedList_AllocatesNothing()
    {
        using var w = new TestWorld();
        var canvas = UiScene.Canvas(w);
        for (var i = 0; i < 20; i++)
        {
            var button = UiScene.Button(w, $"B{i}", canvas, new Rect(10, 30 * i, 100, 25));
            UiScene.Element(w, "Label", button, new Rect(0, 0, 100, 25)).AddComponent<Text>();
        }

        // Room for 128 keeps the list from growing, and the first Collect takes any one-time cost
        // out of the measurement.
        var nodes = new List<UiNode>(128);
        UiTree.Collect(canvas, nodes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            nodes.Clear();
            UiTree.Collect(canvas, nodes);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three nodes for each of 20 buttons; Clear keeps the runs from adding up.
        Assert.Equal(60, nodes.Count);
    }

    [Fact]
    public void EventSystemFrame_WhenPointerHoversAButton_AllocatesNothing()
    {
        using var w = new TestWorld();
        var canvas = UiScene.Canvas(w);
        for (var i = 0; i < 20; i++)
        {
            UiScene.Button(w, $"B{i}", canvas, new Rect(10, 30 * i, 100, 25));
        }

        var system = UiInput.For(w.World);
        // Button i covers y from 30i to 30i + 25, so y 100 falls in B3, from 90 to 115.
        w.Runner.Keys.MousePosition = new System.Numerics.Vector2(50, 100);
        w.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // Called directly so that the rest of a world step stays out of the count.
            system.OnFrame(w.World);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("B3", system.Hovered?.Name);
    }
}
