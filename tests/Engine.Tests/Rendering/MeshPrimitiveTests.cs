/*
 * Checks the geometry of the ready-made meshes: winding, bounds and normals for all the named
 * shapes, then the particular outlines of the wedge and the fan. The shared theories take a name
 * from Primitives and turn it into a mesh through Build. Winding and normals are tested against
 * each other, since a triangle that disagrees with its normals would be lit or culled from the
 * wrong side.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Tests.Rendering;

public class MeshPrimitiveTests
{
    public static TheoryData<string> Primitives => ["box", "cylinder", "sphere", "plane", "wedge", "steep wedge", "tube"];

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_TrianglesWindCounterClockwiseSeenFromOutside(string name)
    {
        var mesh = Build(name);

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise. Its
            // length is twice the triangle's area, so a length near zero leaves no direction to
            // test.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            if (face.LengthSquared() < 1e-12f)
            {
                continue; // Degenerate triangles at a sphere's poles.
            }

            // The corner normals tell which side is outside. Measuring from the mesh's centre
            // instead would not work for the tube, whose inner wall faces the centre.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_FitsTheUnitBoundsAndHasUnitNormals(string name)
    {
        var mesh = Build(name);

        Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.X) <= 0.5001f && MathF.Abs(v.Y) <= 0.5001f && MathF.Abs(v.Z) <= 0.5001f));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        // No vertex within the unit bounds can lie farther out than a cube's corner, √0.75 ≈
        // 0.8660, which gives the upper limit with a little slack.
        Assert.InRange(mesh.BoundsRadius, 0.5f, 0.8661f);
    }

    /// <summary>
    /// An unknown name falls through to the plane, so a name added to Primitives needs its own case
    /// here or its tests will pass without touching the new shape.
    /// </summary>
    private static Mesh Build(string name) => name switch
    {
        "box" => Mesh.UnitBox,
        "cylinder" => Mesh.UnitCylinder,
        "sphere" => Mesh.UnitSphere,
        "wedge" => Mesh.Wedge(0.4f, 0.1f),
        "steep wedge" => Mesh.Wedge(0.7f, 0.3f, 0.2f),
        "tube" => Mesh.Tube(0.3f, 0.5f, 1f, 12),
        _ => Mesh.UnitPlane,
    };

    [Theory]
    [InlineData(0.4f, 0.1f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.2f, 0f, 0.15f)]
    public void Wedge_TopIsDrawnInByItsInsets_AndEveryFaceLooksOutwards(float front, float back, float side)
    {
        var mesh = Mesh.Wedge(front, back, side);

        // Vertices at the top height of 0.5 only. Insets of 0.4 and 0.1 leave a top from z = -0.1
        // to z = 0.4; 0.5 and 0.5 shrink it to a ridge at z = 0.
        var top = mesh.Vertices.Where(v => v.Y > 0.49f).ToList();
        Assert.Equal(-0.5f + front, top.Min(v => v.Z), 4);
        Assert.Equal(0.5f - back, top.Max(v => v.Z), 4);
        Assert.Equal(0.5f - side, top.Max(v => v.X), 4);
        Assert.Equal(-0.5f, mesh.Vertices.Min(v => v.Z), 4);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            // These wedges are convex with the origin inside, so an outward normal has a positive
            // dot product with its own vertex.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f, $"vertex {i} at {mesh.Vertices[i]} has an inward normal {mesh.Normals[i]}");
        }
    }

    [Fact]
    public void Fan_FacesUp_AndItsVRunsFromTheApexOutToItsLength()
    {
        var mesh = Mesh.Fan(10f, 40f, 6, apexWidth: 0.2f);

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"triangle {t / 3} faces down");
        }

        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            // Vertices lie either by the apex, within 0.2 of the origin, or on the arc 10 out. The
            // 5 merely separates the two groups, whose V must be 0 and 1.
            var reach = mesh.Vertices[i].Length();
            Assert.Equal(reach > 5f ? 1f : 0f, mesh.Uvs[i].Y);
            Assert.True(reach < 0.2f || MathF.Abs(reach - 10f) < 1e-3f, $"vertex {i} at {mesh.Vertices[i]}");
        }

        Assert.True(mesh.Vertices.All(v => v.Z <= 0f), "the fan opens towards -Z");
        // The 40 degrees are shared evenly between both sides of -Z, so the edge is 20 degrees
        // off: 10 × sin 20° ≈ 3.42.
        Assert.Equal(10f * MathF.Sin(20f * MathF.PI / 180f), mesh.Vertices.Max(v => v.X), 3);
    }
}
