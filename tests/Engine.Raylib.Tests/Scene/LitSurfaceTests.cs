/*
 * Checks when the lit corners held by a LitSurface may be used again. Kept builds a one-triangle
 * mesh, a material and a placement, and stores made-up corners against them, so no real lighting
 * is worked out. One test asks for a match with the very same inputs; the other changes a single
 * input first, and the match must then fail.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Raylib.Tests.Scene;

/// <summary>The vertex batch reuses a surface's lit corners only while nothing they were worked out from has changed.</summary>
public sealed class LitSurfaceTests
{
    public static TheoryData<string> Changes => ["moved", "mesh rebuilt", "other mesh", "recoloured", "made unlit"];

    [Fact]
    public void Kept_StillMatchesTheSameMeshMaterialAndPlacement_AndHoldsItsCorners()
    {
        var (surface, mesh, material, model) = Kept();

        Assert.True(surface.Matches(mesh, material, model));
        Assert.Equal(mesh.Triangles.Length, surface.Count);
        Assert.Equal(new Vector3(1f, 2f, 3f), surface.Positions[0]);
        Assert.Equal(7u, surface.Colors[0]);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChange_StopsTheMatch(string change)
    {
        var (surface, mesh, material, model) = Kept();

        // There is no default case: a name in Changes without a case here would change nothing,
        // the surface would still match and the assertion would fail.
        switch (change)
        {
            case "moved":
                model = Matrix4x4.CreateTranslation(0f, 0.01f, 0f);
                break;
            case "mesh rebuilt":
                // The vertices are left as they are; calling Apply alone must be enough to end the
                // match.
                mesh.Apply();
                break;
            case "other mesh":
                mesh = Mesh.UnitBox;
                break;
            case "recoloured":
                // The same Material object is altered in place, so comparing references alone
                // would miss this.
                material.Color = new Color(0.5f, 0.5f, 0.5f);
                break;
            case "made unlit":
                material.Unlit = true;
                break;
        }

        Assert.False(surface.Matches(mesh, material, model));
    }

    private static (LitSurface Surface, Mesh Mesh, Material Material, Matrix4x4 Model) Kept()
    {
        var b = new MeshBuilder();
        b.Add(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        b.Add(Vector3.UnitX, Vector3.UnitY, Vector2.Zero);
        b.Add(Vector3.UnitZ, Vector3.UnitY, Vector2.Zero);
        b.Triangle(0, 1, 2);
        var mesh = b.Build("triangle");
        var material = new Material(Color.White);
        var model = Matrix4x4.Identity;
        var surface = new LitSurface();
        // Eight slots for three corners, so a Count of 3 cannot have come from the length of the
        // buffers.
        var positions = new Vector3[8];
        var colors = new uint[8];
        positions[0] = new Vector3(1f, 2f, 3f);
        colors[0] = 7u;
        surface.Keep(mesh, material, model, positions, colors);
        return (surface, mesh, material, model);
    }
}
