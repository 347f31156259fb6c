/*
 * Checks the ground shadow that ShadowOutline.Project makes from a mesh, a placement and a light
 * direction. Each test gets its geometry from ShadowShapes.Shadow and measures it: TriangleArea
 * sums the triangles, Cover counts those over a single point, and CoveredArea counts darkened
 * ground once however many triangles overlap there. Convex pieces are compared with the area
 * worked out by hand or with a plain box; the tray, the tube and the touching boxes check shapes
 * whose outline would darken too much or that are not split into convex pieces.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Scene.Shadows;
using CashRoute.Engine.Rendering;
using static CashRoute.Engine.Raylib.Tests.Scene.Shadows.ShadowShapes;

namespace CashRoute.Engine.Raylib.Tests.Scene.Shadows;

/// <summary>
/// Casters flattened along the light: a convex piece becomes its outline (few triangles, each point once, the
/// area the light throws), and anything the outline would get wrong is flattened face by face instead.
/// </summary>
public sealed class ShadowOutlineTests
{
    public static TheoryData<float, float, float, float, float> Boxes => new()
    {
        // light x, light z (y is -1), box size x, y, z
        { 0f, 0f, 1f, 1f, 1f },
        { -0.4f, -0.3f, 1f, 1f, 1f },
        { 0.9f, 0.2f, 2f, 4f, 1.5f },
        { -3f, 1f, 1f, 2f, 1f }, // a low sun
        { -0.4f, -0.3f, -2f, 1f, 1f }, // mirrored
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Project_ABox_IsOneOutlineOfAFewTrianglesFacingUpWithTheAreaTheLightThrows(float lx, float lz, float sx, float sy, float sz)
    {
        var light = Vector3.Normalize(new Vector3(lx, -1f, lz));
        // A negative size mirrors the box and turns its triangles inside out; the shadow must
        // still face up, and the area below uses absolute sizes.
        var model = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(1f, 3f, -2f);

        var shadow = Shadow(Mesh.UnitBox, model, light);

        var (ax, ay, az) = (MathF.Abs(sx), MathF.Abs(sy), MathF.Abs(sz));
        // The footprint plus what the height adds along x and z. For light (0.9, -1, 0.2) and size
        // 2 x 4 x 1.5 that is 3 + 5.4 + 1.6 = 10. Normalising the light leaves these ratios
        // unchanged.
        var expected = (ax * az) + (ay * az * MathF.Abs(light.X / light.Y)) + (ay * ax * MathF.Abs(light.Z / light.Y));
        // A slanted light gives a box a six-sided outline, which takes four triangles; straight
        // down it has four sides and takes two.
        Assert.InRange(shadow.Indices.Count / 3, 1, 4);
        Assert.Equal(expected, TriangleArea(shadow), expected * 1e-3f);
        Assert.All(shadow.Vertices, v => Assert.Equal(Height, v.Y, 1e-5f));
        AssertFacingUp(shadow);
    }

    [Fact]
    public void Project_ABoxOutline_CoversEachPointOfTheGroundOnce()
    {
        var shadow = Shadow(Mesh.UnitBox, Matrix4x4.CreateTranslation(0f, 1f, 0f), Slanted);

        var most = 0;
        for (var x = -2f; x < 1f; x += 0.05f)
        {
            for (var z = -2f; z < 1f; z += 0.05f)
            {
                // The uneven offsets move the samples off round coordinates, where triangle edges
                // are likelier to lie; Cover does not count a point exactly on an edge.
                most = Math.Max(most, Cover(shadow, x + 0.013f, z + 0.017f));
            }
        }

        // Fails on an overlap, which gives 2 or more, and also on an empty shadow, which gives 0.
        Assert.Equal(1, most);
    }

    [Fact]
    public void Project_TheCitysBoxWithoutABottom_StillBecomesTheWholeBoxOutline()
    {
        var model = Matrix4x4.CreateTranslation(0f, 0.5f, 0f);

        var open = Shadow(BoxWithoutBottom(), model, Slanted);
        var closed = Shadow(Mesh.UnitBox, model, Slanted);

        Assert.Equal(closed.Indices.Count, open.Indices.Count);
        Assert.Equal(TriangleArea(closed), TriangleArea(open), 1e-4f);
    }

    [Fact]
    public void Project_ATrayOpenToTheLight_IsFlattenedFaceByFaceNotFilledToItsOutline()
    {
        var model = Matrix4x4.CreateTranslation(0f, 2f, 0f);

        var tray = Shadow(Tray(), model, Slanted);
        var box = Shadow(Mesh.UnitBox, model, Slanted);

        // Only the two sides that face the light throw anything; the footprint under the open top stays lit.
        var sides = MathF.Abs(Slanted.X / Slanted.Y) + MathF.Abs(Slanted.Z / Slanted.Y);
        // For Slanted the sides come to 0.4 + 0.3 = 0.7, while the closed box gives 1 + 0.7 = 1.7,
        // well past the 0.5 margin below.
        Assert.Equal(sides, TriangleArea(tray), 1e-3f);
        Assert.True(TriangleArea(box) > TriangleArea(tray) + 0.5f);
    }

    [Fact]
    public void Project_ATubeFromAbove_KeepsItsHoleOpen()
    {
        var shadow = Shadow(Mesh.Tube(0.3f, 0.5f, 0.2f, 16), Matrix4x4.CreateTranslation(0f, 1f, 0f), Overhead);

        // The light is straight down, so the ring stays centred on the origin: this point is in
        // the hole, and x = 0.41 lies between the radii 0.3 and 0.5.
        Assert.Equal(0, Cover(shadow, 0.01f, 0.02f));
        Assert.True(Cover(shadow, 0.41f, 0.02f) > 0);
    }

    [Fact]
    public void Project_TwoSeparateBoxesInOneMesh_AreTwoOutlines()
    {
        var model = Matrix4x4.CreateTranslation(0f, 2f, 0f);

        var pair = Shadow(TwoBoxes(gap: 1f), model, Slanted);
        var one = Shadow(Mesh.UnitBox, model, Slanted);

        Assert.Equal(2 * one.Indices.Count, pair.Indices.Count);
        Assert.Equal(2f * TriangleArea(one), TriangleArea(pair), 1e-3f);
    }

    [Fact]
    public void Project_TwoBoxesSharingAFace_DarkenWhatTheirBlockWould()
    {
        var model = Matrix4x4.CreateTranslation(0f, 2f, 0f);

        var pair = Shadow(TwoBoxes(gap: 0f), model, Slanted);
        var block = Shadow(Mesh.UnitBox, Matrix4x4.CreateScale(2f, 1f, 1f) * model, Slanted);

        // Faces flattened one by one may overlap, and TriangleArea would count that ground twice,
        // so the darkened ground is compared instead. It is about 2 + 0.4 + 0.6 = 3, and the range
        // -4 to 2 holds all of it.
        Assert.Equal(CoveredArea(block, -4f, 2f), CoveredArea(pair, -4f, 2f), 0.02f);
    }

    private static float TriangleArea(ShadowGeometry shadow)
    {
        var area = 0f;
        for (var i = 0; i < shadow.Indices.Count; i += 3)
        {
            var a = shadow.Vertices[shadow.Indices[i]];
            // Half the length of the cross product of two edges is the area of the triangle.
            area += Vector3.Cross(shadow.Vertices[shadow.Indices[i + 1]] - a, shadow.Vertices[shadow.Indices[i + 2]] - a).Length() / 2f;
        }

        return area;
    }

    private static void AssertFacingUp(ShadowGeometry shadow)
    {
        for (var i = 0; i < shadow.Indices.Count; i += 3)
        {
            var a = shadow.Vertices[shadow.Indices[i]];
            // Asking for more than zero also refuses triangles with no area.
            Assert.True(Vector3.Cross(shadow.Vertices[shadow.Indices[i + 1]] - a, shadow.Vertices[shadow.Indices[i + 2]] - a).Y > 0f);
        }
    }
}
