/*
 * Checks how MeshShadowParts.Of breaks a mesh into connected pieces, and that its answer is kept
 * until the mesh changes. Make turns each name in Meshes into a mesh, and the theory compares the
 * convex flags of its pieces. The other test dents a box in place, calls Apply and asks again.
 */
using CashRoute.Engine.Raylib.Scene.Shadows;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Raylib.Tests.Scene.Shadows;

/// <summary>Meshes split into their connected pieces, each known to be convex or not.</summary>
public sealed class MeshShadowPartsTests
{
    public static TheoryData<string, bool[]> Meshes => new()
    {
        { "box", [true] },
        { "sphere", [true] },
        { "cylinder", [true] },
        { "wedge", [true] },
        { "box without bottom", [true] },
        { "tube", [false] },
        { "two boxes apart", [true, true] },
        { "two boxes sharing a face", [false] },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Of_AMesh_SplitsItIntoItsPiecesAndTellsWhichAreConvex(string name, bool[] convex)
    {
        var parts = MeshShadowParts.Of(Make(name)).Parts;

        // Sorting puts true before false, so the order of the pieces does not matter but a row
        // must list its convex ones first; the array length checks how many pieces there are.
        Assert.Equal(convex, parts.Select(p => p.Convex).OrderDescending().ToArray());
    }

    [Fact]
    public void Of_AMeshChangedSinceLastAsked_IsSplitAgain()
    {
        var mesh = Mesh.Box(System.Numerics.Vector3.One);
        var before = MeshShadowParts.Of(mesh);
        Assert.Same(before, MeshShadowParts.Of(mesh));

        // Pushed in: one corner moved inside what the other seven enclose.
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            // The loop goes on after a hit, because faces can hold their own copies of a corner
            // and moving just one would pull them apart.
            if (mesh.Vertices[i] == new System.Numerics.Vector3(0.5f, 0.5f, 0.5f))
            {
                // The three neighbouring corners lie on the plane x + y + z = 0.5; this point sums
                // to 0.3, behind that plane, so the box is no longer convex.
                mesh.Vertices[i] = new System.Numerics.Vector3(0.1f, 0.1f, 0.1f);
            }
        }

        mesh.Apply();

        Assert.False(MeshShadowParts.Of(mesh).Parts.Single().Convex);
    }

    private static Mesh Make(string name) => name switch
    {
        "box" => Mesh.UnitBox,
        "sphere" => Mesh.UnitSphere,
        "cylinder" => Mesh.UnitCylinder,
        "wedge" => Mesh.Wedge(0.3f, 0.1f, 0.1f),
        "box without bottom" => ShadowShapes.BoxWithoutBottom(),
        "tube" => Mesh.Tube(0.3f, 0.5f, 0.2f, 12),
        "two boxes apart" => ShadowShapes.TwoBoxes(gap: 1f),
        "two boxes sharing a face" => ShadowShapes.TwoBoxes(gap: 0f),
        _ => throw new ArgumentException(name),
    };
}
