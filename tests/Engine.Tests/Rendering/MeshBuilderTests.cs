/*
 * Checks that a coordinate function given to MeshBuilder.Append sees the moved vertices and
 * normals, and that texture coordinates appended earlier stay as they were. The one builder is
 * built twice, so Build must leave it open to further appending.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void Append_WithCoordinates_WorksThemOutFromTheMovedVertices_AndLeavesEarlierOnesAlone()
    {
        var b = new MeshBuilder();
        b.Append(Mesh.UnitPlane, Matrix4x4.Identity);
        var before = b.Build("before").Uvs;

        // The scale applies first: the plane's x of ±0.5 becomes ±2, then 8 to 12 after the move,
        // which is the range checked below.
        var move = Matrix4x4.CreateScale(4f, 1f, 2f) * Matrix4x4.CreateTranslation(10f, 0f, -5f);
        b.Append(Mesh.UnitPlane, move, (p, n) => new Vector2(p.X + n.Y, p.Z));
        var mesh = b.Build("after");

        Assert.Equal(before, mesh.Uvs[..before.Length]);
        for (var i = before.Length; i < mesh.Vertices.Length; i++)
        {
            Assert.Equal(mesh.Vertices[i].X + 1f, mesh.Uvs[i].X, 4); // The normal is moved too: still up.
            Assert.Equal(mesh.Vertices[i].Z, mesh.Uvs[i].Y, 4);
            Assert.InRange(mesh.Vertices[i].X, 7.99f, 12.01f);
        }
    }
}
