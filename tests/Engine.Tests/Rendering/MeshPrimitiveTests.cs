/*
 * Checks the four built-in unit meshes, fetched by name through Build, for outward-facing
 * triangles, normals of length one and a fit inside the unit cube. Both theories draw their names
 * from the same list, so a mesh added there is put through both.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Tests.Rendering;

public class MeshPrimitiveTests
{
    public static TheoryData<string> Primitives => ["box", "cylinder", "sphere", "plane"];

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_TrianglesWindCounterClockwiseSeenFromOutside(string name)
    {
        var mesh = Build(name);

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            // With counter-clockwise corners this product points at the viewer: (0,0,0), (1,0,0),
            // (0,1,0) gives (0,0,1).
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            if (face.LengthSquared() < 1e-12f)
            {
                continue; // Degenerate triangles at a sphere's poles.
            }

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
        // The upper limit sits just above a unit cube's corner distance, the square root of 0.75
        // or about 0.8660.
        Assert.InRange(mesh.BoundsRadius, 0.5f, 0.8661f);
    }

    /// <summary>
    /// An unlisted name falls through to the plane, so a new primitive needs its own arm here.
    /// </summary>
    private static Mesh Build(string name) => name switch
    {
        "box" => Mesh.UnitBox,
        "cylinder" => Mesh.UnitCylinder,
        "sphere" => Mesh.UnitSphere,
        _ => Mesh.UnitPlane,
    };
}
