/*
 * Runs a ShadowCasterCache through whole frames and checks which casters are merged into tiles and
 * which are still in Moving. Frame feeds it: Begin with the light, view, eye and reach, then Add
 * for each caster, then End; Frames repeats that with the same input. A caster is known from frame
 * to frame by its key object, and one left out of a frame is dropped. xUnit makes a new instance
 * of the class for each test, so the cache starts empty.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Raylib.Scene.Shadows;
using CashRoute.Engine.Rendering;
using static CashRoute.Engine.Raylib.Tests.Scene.Shadows.ShadowShapes;

namespace CashRoute.Engine.Raylib.Tests.Scene.Shadows;

/// <summary>
/// Shadows kept between frames: still casters merged once into the tile they fall on and left alone while
/// nothing changes, moving ones flattened each frame only when their shadow can reach the view.
/// </summary>
public sealed class ShadowCasterCacheTests
{
    // Straight down on the ground round the origin, 20 m across.
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAt(new Vector3(0f, 50f, 0f), Vector3.Zero, -Vector3.UnitZ) * Matrix4x4.CreateOrthographic(20f, 20f, 1f, 100f));

    private static readonly Vector3 Eye = new(0f, 50f, 0f);

    private readonly ShadowCasterCache _cache = new(Height);
    /// <summary>
    /// Frame passes this to Begin every time; at infinity no shadow is left out for its distance,
    /// and only the fog theory sets anything else.
    /// </summary>
    private float _reach = float.PositiveInfinity;
    private readonly object _box = new();
    private readonly object _other = new();

    [Fact]
    public void ACasterKeptStill_IsFlattenedEachFrameUntilItSettlesThenMergedOnceAndLeftAlone()
    {
        var model = At(1f, 1f);
        for (var frame = 0; frame < ShadowCasterCache.SettleFrames; frame++)
        {
            Frame(Slanted, (_box, model));
            Assert.NotEmpty(_cache.Moving.Indices);
            Assert.Equal(0, _cache.Settled);
        }

        Frame(Slanted, (_box, model));
        var tile = Assert.Single(_cache.VisibleTiles);
        Assert.Empty(_cache.Moving.Indices);
        Assert.Equal(1, _cache.Settled);
        // The tile holds this one caster, so its vertices must equal a direct projection, in the
        // same order.
        Assert.Equal(Shadow(Mesh.UnitBox, model, Slanted).Vertices, tile.Shadow.Vertices);

        var version = tile.Version;
        Frames(100, Slanted, (_box, model));
        Assert.Equal(version, tile.Version);
        Assert.Empty(_cache.Moving.Indices);
    }

    [Fact]
    public void ASettledCasterThatMoves_LeavesItsTileAndIsFlattenedEachFrameAgain_TheOtherTilesStayAsTheyWere()
    {
        // Three tiles away, so that the two casters cannot share a tile and one can be emptied
        // without touching the other.
        var far = At(ShadowCasterCache.TileSize * 3f, 0f);
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(1f, 1f)), (_other, far));
        // The tile objects go on changing, so each Version is copied now to compare with after the
        // next frame.
        var tiles = _cache.Tiles.ToDictionary(t => (t.X, t.Z), t => (Tile: t, t.Version));
        Assert.Equal(2, tiles.Count);

        Frame(Slanted, (_box, At(1.5f, 1f)), (_other, far));

        Assert.NotEmpty(_cache.Moving.Indices);
        Assert.Equal(1, _cache.Settled);
        // Sorted by X, the tile of the box near the origin comes first and the far one second; the
        // var pattern only names the array so that both can be taken from it.
        var (moved, untouched) = tiles.Values.OrderBy(t => t.Tile.X).ToArray() switch { var t => (t[0], t[1]) };
        Assert.Empty(moved.Tile.Shadow.Indices);
        Assert.NotEqual(moved.Version, moved.Tile.Version);
        Assert.Equal(untouched.Version, untouched.Tile.Version);
    }

    [Fact]
    public void ACasterThatMovedAfterBeingMerged_MustKeepStillMuchLongerToBeMergedAgain()
    {
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(1f, 1f)));
        Frame(Slanted, (_box, At(2f, 1f)));

        // This many still frames would settle a caster that had never been merged, yet this one
        // must stay out.
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(2f, 1f)));
        Assert.Equal(0, _cache.Settled);

        // Tops the wait up to RestlessSettleFrames + 1 frames since the move: (SettleFrames + 1) +
        // (RestlessSettleFrames - SettleFrames).
        Frames(ShadowCasterCache.RestlessSettleFrames - ShadowCasterCache.SettleFrames, Slanted, (_box, At(2f, 1f)));
        Assert.Equal(1, _cache.Settled);
        Assert.Empty(_cache.Moving.Indices);
    }

    [Fact]
    public void ACasterNoLongerAdded_IsForgottenAndItsTileEmptied()
    {
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(1f, 1f)), (_other, At(-2f, 1f)));
        Assert.Equal(2, _cache.Settled);

        Frame(Slanted, (_other, At(-2f, 1f)));

        Assert.Equal(1, _cache.Settled);
        Assert.Equal(Shadow(Mesh.UnitBox, At(-2f, 1f), Slanted).Indices.Count, Assert.Single(_cache.VisibleTiles).Shadow.Indices.Count);
    }

    [Fact]
    public void Clear_LetsGoOfEveryCasterAndTile_AndTheyComeBackAsNewOnes()
    {
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(1f, 1f)));

        _cache.Clear();

        Assert.True(_cache.IsEmpty);
        Assert.Equal(0, _cache.Settled);
        // The same key in the same place would still be settled had Clear not dropped it; instead
        // its count of still frames starts over.
        Frame(Slanted, (_box, At(1f, 1f)));
        Assert.Empty(_cache.VisibleTiles);
        Assert.NotEmpty(_cache.Moving.Indices);
    }

    [Fact]
    public void ANewLight_SendsEveryCasterBackToBeingFlattenedEachFrame()
    {
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(1f, 1f)));
        Assert.Equal(1, _cache.Settled);

        // A merged shadow is flat triangles worked out for one light direction, so a new direction
        // makes all of them useless at once.
        Frame(Overhead, (_box, At(1f, 1f)));

        Assert.Equal(0, _cache.Settled);
        Assert.Empty(_cache.VisibleTiles);
        Assert.Equal(Shadow(Mesh.UnitBox, At(1f, 1f), Overhead).Vertices, _cache.Moving.Vertices);
    }

    /// <summary>
    /// The light falls at 45 degrees towards -x, so a point lands as far to the left as it is high,
    /// and the view ends at x = 10. The 12 m pole at x = 14 throws its top to about x = 2, in view;
    /// the 0.5 m post reaches only about 13.4.
    /// </summary>
    public static TheoryData<string, float, float, bool> Reach => new()
    {
        // caster, its x, its height, whether its shadow is flattened
        { "box in view", 2f, 1f, true },
        { "box well off to the side", 40f, 1f, false },
        { "tall pole just out of view, its shadow thrown in", 14f, 12f, true },
        { "short post just out of view, its shadow short of it", 14f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void AMovingCaster_IsFlattenedOnlyWhenItsShadowCanReachTheView(string caster, float x, float height, bool flattened)
    {
        var light = Vector3.Normalize(new Vector3(-1f, -1f, 0f));
        // Scaled first, then raised by half its height, so the caster stands on the ground at y =
        // 0.
        var model = Matrix4x4.CreateScale(0.3f, height, 0.3f) * Matrix4x4.CreateTranslation(x, height / 2f, 0f);

        Frame(light, (_box, model));

        // The > binds tighter than the ==, so this compares the expected flag with whether
        // anything was flattened.
        Assert.True(flattened == _cache.Moving.Indices.Count > 0, caster);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(60f, true)]
    [InlineData(45f, false)]
    public void ShadowsPastTheReachOfTheFog_AreLeftOut(float reach, bool drawn)
    {
        // 50 m below the eye: a box's shadow is within 60 m of it and more than 45 m away.
        _reach = reach;
        Frame(Slanted, (_box, At(1f, 1f)));
        Assert.Equal(drawn, _cache.Moving.Indices.Count > 0);

        // With the frame above this makes SettleFrames + 1. The caster settles whatever the reach
        // is; the reach decides only whether its tile is listed as visible.
        Frames(ShadowCasterCache.SettleFrames, Slanted, (_box, At(1f, 1f)));
        Assert.Equal(1, _cache.Settled);
        Assert.Equal(drawn, _cache.VisibleTiles.Count == 1);
    }

    [Fact]
    public void ATileOutOfView_IsNotDrawn()
    {
        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, (_box, At(500f, 0f)), (_other, At(1f, 1f)));

        Assert.Equal(2, _cache.Tiles.Count());
        Assert.Single(_cache.VisibleTiles);
        // The box 500 m away is merged and keeps its geometry; being out of view only hides its
        // tile.
        Assert.Contains(_cache.Tiles, t => !t.Visible && t.Shadow.Indices.Count > 0);
    }

    [Fact]
    public void CastersComingToRestTogether_AreMergedATileOrTwoAFrame_AllOfThem()
    {
        // Three boxes in each of five tiles along x.
        var tiles = (2 * ShadowCasterCache.TilesSettledPerFrame) + 1;
        // The remainder picks the tile and the quotient the place within it: with five tiles, i =
        // 7 gives tile 2 and offset 1, so x = 2 * TileSize + 2.
        var boxes = Enumerable.Range(0, 3 * tiles)
            .Select(i => (Key: new object(), Model: At(((i % tiles) * ShadowCasterCache.TileSize) + (i / tiles) + 1f, 1f)))
            .ToArray();

        Frames(ShadowCasterCache.SettleFrames + 1, Slanted, boxes);
        var firstFrame = _cache.Settled;
        Frames(2, Slanted, boxes);

        // Five tiles at two a frame take three frames: 6 boxes settled, then 12, then all 15.
        Assert.Equal(3 * ShadowCasterCache.TilesSettledPerFrame, firstFrame);
        Assert.Equal(boxes.Length, _cache.Settled);
        Assert.Equal(tiles, _cache.Tiles.Count());
    }

    private static Matrix4x4 At(float x, float z) => Matrix4x4.CreateTranslation(x, 0.5f, z);

    private void Frames(int count, Vector3 light, params (object Key, Matrix4x4 Model)[] casters)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(light, casters);
        }
    }

    /// <summary>
    /// Begin, every Add and End must come in this order, and a caster has to be added again each
    /// frame to stay in the cache.
    /// </summary>
    private void Frame(Vector3 light, params (object Key, Matrix4x4 Model)[] casters)
    {
        _cache.Begin(light, View, Eye, _reach);
        foreach (var (key, model) in casters)
        {
            _cache.Add(key, Mesh.UnitBox, model);
        }

        _cache.End();
    }
}
