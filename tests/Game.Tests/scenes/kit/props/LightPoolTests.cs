/*
 * Checks the light a street lamp casts: when it gets a renderer, the shape of its mesh, its
 * gradient texture and its falloff curve. StreetLamp.Build leaves the pool inactive and without a
 * renderer, and NightGlow.Apply brings both in at night. The shape test moves the vertices into
 * world space and splits them at a height of 1 into the patch on the ground and the halo. The last
 * tests call LightPool's static methods and need no lamp.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Kit.Props;

public sealed class LightPoolTests : IDisposable
{
    private readonly GameWorld _game = new();

    [Fact]
    public void Lamp_BeforeItsFirstNight_HasNoDrawnLight_SoMergingItsPartsLeavesTheLightWhole()
    {
        var lamp = StreetLamp.Build(_game.World, "Lamp", new Vector3(4f, 0.15f, 2f), 90f);

        var pool = lamp.FindComponentsBelow<LightPool>(includeInactive: true).Single();
        Assert.False(pool.SceneObject.IsActiveSelf);
        Assert.Null(pool.Renderer);
        // With no DrawnMesh on the pool's object, a merge that gathers the lamp's drawn meshes has
        // nothing of the light to take.
        Assert.DoesNotContain(lamp.FindComponentsBelow<DrawnMesh>(includeInactive: true), r => r.SceneObject == pool.SceneObject);
    }

    [Fact]
    public void Lamp_AtNight_DrawsOneSoftSeeThroughUnlitLight_ThatThrowsNoShadow()
    {
        var lamp = StreetLamp.Build(_game.World, "Lamp", new Vector3(4f, 0f, 2f));
        var glow = lamp.FindComponentsBelow<NightGlow>(includeInactive: true).Single(g => g.OnlyAtNight);

        // Night, day, night: the second night must reuse the first one's renderer, or
        // Assert.Single below finds two.
        glow.Apply(night: true);
        glow.Apply(night: false);
        glow.Apply(night: true);

        var pool = glow.GetComponent<LightPool>()!;
        var renderer = Assert.Single(pool.SceneObject.GetComponents<DrawnMesh>());
        Assert.Same(renderer, pool.Renderer);
        Assert.True(renderer.Material is { Unlit: true, Texture: not null, Color.A: < 1f });
        Assert.False(renderer.CastsShadows);
        Assert.True(renderer.IsLive);
    }

    /// <summary>
    /// A foot at 0 puts the whole patch at one height with 12 rim corners. A foot at 0.15 splits it
    /// between road and kerb, giving two heights and 12 + 4 = 16 corners.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.15f, 2)]
    public void LightShape_LiesOnTheRoad_AndOnTheKerbWhenTheLampStandsOnOne(float footHeight, int groundHeights)
    {
        var lamp = StreetLamp.Build(_game.World, "Lamp", new Vector3(10f, footHeight, -3f), 90f);
        var pool = lamp.FindComponentsBelow<LightPool>(includeInactive: true).Single();
        var world = pool.Transform.LocalToWorldMatrix;
        var points = pool.Shape!.Vertices.Select(v => Vector3.Transform(v, world)).ToList();
        var ground = points.Where(p => p.Y < 1f).ToList();

        // Rounded to three decimals so that float noise from the transform does not count as
        // another height.
        var heights = ground.Select(p => MathF.Round(p.Y, 3)).Distinct().Order().ToList();
        Assert.Equal(groundHeights, heights.Count);
        Assert.InRange(heights[0], 0.01f, 0.05f);
        // On the flat road nothing is left after the first height, so this check passes without
        // testing anything.
        Assert.All(heights.Skip(1), h => Assert.InRange(h - footHeight, 0.01f, 0.05f));

        // The pool is centred under the head, which reaches out along the arm (here turned to −X).
        var head = new Vector3(10f - StreetLamp.Reach, 0f, -3f);
        // A mean of the vertices, not of the area. The extra corners at the kerb cut can pull it
        // off centre, hence the allowance of a quarter radius.
        var centre = ground.Aggregate(Vector3.Zero, (a, p) => a + (p with { Y = 0f })) / ground.Count;
        Assert.True(Vector3.Distance(head, centre) < StreetLamp.PoolRadius * 0.25f, $"{centre}");
        // It covers the whole gradient, and not much more.
        var reach = ground.Select(p => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(head.X, head.Z))).ToList();
        Assert.All(reach, d => Assert.True(d < StreetLamp.PoolRadius * 1.05f, $"{d}"));
        // Twelve corners round the rim, and where the kerb cuts it two more on each side of the cut.
        Assert.Equal(12 + (4 * (groundHeights - 1)), reach.Count(d => d >= StreetLamp.PoolRadius - 0.001f));

        // The halo stands round the head, just under the lamp's top.
        var halo = points.Where(p => p.Y >= 1f).ToList();
        Assert.NotEmpty(halo);
        var haloCentre = halo.Aggregate(Vector3.Zero, (a, p) => a + p) / halo.Count;
        Assert.True(Vector3.Distance(head with { Y = footHeight + StreetLamp.Height - 0.3f }, haloCentre) < 0.01f, $"{haloCentre}");
    }

    [Fact]
    public void Gradient_IsBrightestInTheMiddle_AndFadesToClearAtTheRim()
    {
        var texture = LightPool.Gradient(32);

        Assert.True(texture.GetPixel(16, 16).A > 0.9f);
        Assert.Equal(0f, texture.GetPixel(0, 16).A);
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        // Pixels 16 to 31 run from the middle to the right edge; matching their own descending
        // order means the alpha never rises on the way out.
        var alongRadius = Enumerable.Range(16, 16).Select(x => texture.GetPixel(x, 16).A).ToList();
        Assert.Equal(alongRadius.OrderDescending(), alongRadius);
        // Alpha is set to zero on both sides, so only the colour is compared. Clear pixels must
        // stay white, or filtering would blend a darker tint into the rim.
        Assert.All(Enumerable.Range(0, 32), x => Assert.Equal(Color.White with { A = 0f }, texture.GetPixel(x, 0) with { A = 0f }));
    }

    /// <summary>
    /// The distance is a fraction of the radius, 0 at the centre and 1 at the rim. Values outside
    /// are held to the ends: 2 gives 0 and -1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, 1f)]
    public void Falloff_IsFullAtTheCentre_AndNothingAtTheRimAndPast(float r, float expected) =>
        Assert.Equal(expected, LightPool.Falloff(r), 4);

    [Fact]
    public void Falloff_KeepsABrighterCore_ThanAPlainSmoothEdgeWould()
    {
        static float Smooth(float t) => t * t * (3f - (2f * t));

        Assert.True(LightPool.Falloff(0.1f) > 0.8f);
        // At 0.7 from the centre, 0.3 is left to the rim, where the plain curve gives 0.09 × 2.4 =
        // 0.216; the falloff must lie below that.
        Assert.True(LightPool.Falloff(0.7f) < Smooth(0.3f));
    }

    public void Dispose() => _game.Dispose();
}
