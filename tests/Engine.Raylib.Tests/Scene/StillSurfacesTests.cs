/*
 * Runs StillSurfaces through whole frames and checks when a surface is merged into a tile and when
 * it is taken out again. Frame calls Begin with the light and view, Add for each surface, then
 * End; Add answers true when the surface is merged, and false when the caller has to draw it
 * itself. Surfaces are known by their key objects and must be added every frame to stay. Tests
 * read the outcome from that answer, from Settled and from VisibleTiles.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Raylib.Tests.Scene;

/// <summary>
/// Small surfaces that keep still are lit once and merged into their square of ground; any change to one
/// (place, colour, the light) takes it back to being drawn on its own.
/// </summary>
public sealed class StillSurfacesTests
{
    /// <summary>
    /// Looks straight down on 40 m of ground, so x and z from -20 to 20 are in view.
    /// </summary>
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAt(new Vector3(0f, 50f, 0f), Vector3.Zero, -Vector3.UnitZ) * Matrix4x4.CreateOrthographic(40f, 40f, 1f, 100f));

    private static readonly FrameLighting Sun = new(
        Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), new Vector3(0.9f), new Vector3(0.3f), new Vector3(0f, 50f, 0f), Vector4.One, Vector4.Zero);

    private readonly StillSurfaces _still = new();
    private readonly object _box = new();
    private readonly object _other = new();
    /// <summary>
    /// One test recolours this material in place; the change cannot reach other tests, as xUnit
    /// gives each its own instance of the class.
    /// </summary>
    private readonly Material _red = new(new Color(0.8f, 0.1f, 0.1f));
    private readonly Material _grey = new(new Color(0.5f, 0.5f, 0.5f));

    [Fact]
    public void ASurfaceKeptStill_IsMergedLitAsItWouldBeOnItsOwn()
    {
        var model = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(1f, 0.5f, 1f);
        // For SettleFrames frames the surface is only watched; the frame after these is the first
        // on which Add answers true.
        for (var frame = 0; frame < StillSurfaces.SettleFrames; frame++)
        {
            Assert.False(Frame(Sun, (_box, _red, model)));
        }

        Assert.True(Frame(Sun, (_box, _red, model)));

        var tile = Assert.Single(_still.VisibleTiles);
        var positions = new Vector3[Mesh.UnitBox.Vertices.Length];
        var colors = new uint[positions.Length];
        // Lights the same box directly, to get the corners and colours the tile must hold exactly.
        SurfaceLighting.Light(Mesh.UnitBox, _red, model, Sun, positions, colors);
        Assert.Equal(positions, tile.Positions);
        Assert.Equal(colors, tile.Colors);
        // The indices match the mesh's own without an offset because this is the only surface in
        // the tile.
        Assert.Equal(Mesh.UnitBox.Triangles, tile.Indices);
    }

    public static TheoryData<string> Changes => ["moved", "recoloured", "new light"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AMergedSurfaceThatChanges_IsDrawnOnItsOwnAgainAndLeavesItsSquare(string change)
    {
        var model = Matrix4x4.CreateTranslation(1f, 0.5f, 1f);
        // Both boxes fall in one square, so the test can tell one of them leaving from the whole
        // square being emptied.
        Frames(StillSurfaces.SettleFrames + 1, Sun, (_box, _red, model), (_other, _grey, Matrix4x4.CreateTranslation(3f, 0.5f, 1f)));
        var tile = Assert.Single(_still.VisibleTiles);
        var version = tile.Version;

        var light = Sun;
        switch (change)
        {
            case "moved":
                model = Matrix4x4.CreateTranslation(1.5f, 0.5f, 1f);
                break;
            case "recoloured":
                _red.Color = new Color(0.2f, 0.9f, 0.2f);
                break;
            default:
                // The with expression makes a changed copy, so the shared Sun stays as it was.
                light = Sun with { LightColor = new Vector3(0.5f) };
                break;
        }

        Assert.False(Frame(light, (_box, _red, model), (_other, _grey, Matrix4x4.CreateTranslation(3f, 0.5f, 1f))));
        Assert.NotEqual(version, tile.Version);
        // Every merged colour depends on the light, so a new one sends both surfaces back; a move
        // or a new colour takes out only the red box and the grey one stays.
        Assert.Equal(change == "new light" ? 0 : 1, _still.Settled);
    }

    [Fact]
    public void SurfacesComingToRestTogether_AreMergedASquareOrTwoAFrame_AllOfThem()
    {
        // Four boxes in each of five squares along x.
        var squares = (2 * StillSurfaces.SquaresSettledPerFrame) + 1;
        // The remainder picks the square and the quotient the place within it: with five squares,
        // i = 7 gives square 2 and offset 1, so x = 2 * TileSize + 2.
        var boxes = Enumerable.Range(0, 4 * squares)
            .Select(i => (Key: new object(), Material: _grey, Model: Matrix4x4.CreateTranslation(((i % squares) * StillSurfaces.TileSize) + (i / squares) + 1f, 0.5f, 1f)))
            .ToArray();

        Frames(StillSurfaces.SettleFrames + 1, Sun, boxes);
        var firstFrame = _still.Settled;
        Frames(2, Sun, boxes);

        // Two squares of four boxes settle on the first frame, so the count goes 8, 16, 20 over
        // three frames.
        Assert.Equal(4 * StillSurfaces.SquaresSettledPerFrame, firstFrame);
        Assert.Equal(boxes.Length, _still.Settled);
    }

    [Fact]
    public void ASurfaceNoLongerAdded_LeavesItsSquare()
    {
        Frames(StillSurfaces.SettleFrames + 1, Sun, (_box, _red, Matrix4x4.CreateTranslation(1f, 0.5f, 1f)));

        // A frame with no surfaces still runs Begin and End, which is enough to drop the box that
        // was not added.
        Frame(Sun);

        Assert.Equal(0, _still.Settled);
        Assert.Empty(_still.VisibleTiles);
    }

    [Fact]
    public void ASquareOutOfView_IsNotDrawn()
    {
        Frames(StillSurfaces.SettleFrames + 1, Sun, (_box, _red, Matrix4x4.CreateTranslation(300f, 0.5f, 0f)));

        // The box is 300 m out, far past the edge of the view; it is merged all the same and only
        // its tile goes unlisted.
        Assert.Equal(1, _still.Settled);
        Assert.Empty(_still.VisibleTiles);
    }

    private void Frames(int count, FrameLighting light, params (object Key, Material Material, Matrix4x4 Model)[] surfaces)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(light, surfaces);
        }
    }

    // Answers whether the first surface was merged.
    private bool Frame(FrameLighting light, params (object Key, Material Material, Matrix4x4 Model)[] surfaces)
    {
        _still.Begin(light, View);
        // Select is lazy, so ToArray is what makes the Add calls happen here, between Begin and
        // End.
        var merged = surfaces.Select(s => _still.Add(s.Key, Mesh.UnitBox, s.Material, s.Model)).ToArray();
        _still.End();
        // With no surfaces there is no first answer, and the result is false.
        return merged.Length > 0 && merged[0];
    }
}
