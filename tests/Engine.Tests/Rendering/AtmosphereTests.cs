/*
 * Covers two choices made for a world: which camera is the main one, and which graphics preset
 * applies. Camera.Primary is asked again after each change and must reflect it at once.
 * GraphicsPreset.Of gives the world's preset object; Choose sets its level, and shadows and draw
 * distance follow from that.
 */
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Rendering;

public class AtmosphereTests
{
    [Fact]
    public void MainCamera_PrefersTheTaggedCamera_ThenDepth_AndForgetsDisabledOnes()
    {
        using var w = new TestWorld();
        var plain = w.Object("Plain").AddComponent<Camera>();
        // A draw order set on the untagged camera must not outweigh the tag.
        plain.DrawOrder = 5f;
        var tagged = new SceneObject(w.World, "Tagged") { Tag = Camera.PrimaryTag }.AddComponent<Camera>();

        Assert.Same(tagged, Camera.Primary(w.World));

        tagged.Enabled = false;
        Assert.Same(plain, Camera.Primary(w.World));

        w.World.Destroy(plain.SceneObject);
        Assert.Null(Camera.Primary(w.World));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(7, 3, true)]
    [InlineData(-1, 0, false)]
    public void QualityLevel_IsClampedAndDecidesShadows(int asked, int expected, bool shadows)
    {
        using var w = new TestWorld();
        var quality = GraphicsPreset.Of(w.World);

        quality.Choose(asked);

        Assert.Equal(expected, quality.Current);
        Assert.Equal(shadows, quality.ShadowsAllowed);
        // A level out of range is reported once, a valid one not at all: asking for 7 gives level
        // 3 and one message, asking for 3 gives level 3 and none.
        Assert.Equal(asked == expected ? 0 : 1, w.LogLines.Messages.Count(m => m.Contains("does not exist", StringComparison.Ordinal)));
    }

    [Fact]
    public void QualityPresets_StartAtTheDearest_AndEachCheaperOneDrawsLess()
    {
        using var w = new TestWorld();
        var quality = GraphicsPreset.Of(w.World);
        Assert.Equal(3, quality.Current);
        Assert.Equal(GraphicsPreset.Names.Count - 1, quality.Current);
        Assert.True(quality.ShadowsAllowed);

        var distances = new List<float>();
        for (var level = 0; level < GraphicsPreset.Names.Count; level++)
        {
            quality.Choose(level);
            distances.Add(quality.DrawDistance);
        }

        // Already in ascending order and, by the next check, without repeats: together this means
        // the distance grows strictly with the level, so level 0 draws the least.
        Assert.Equal(distances.Order(), distances);
        Assert.Equal(distances.Count, distances.Distinct().Count());
    }
}
