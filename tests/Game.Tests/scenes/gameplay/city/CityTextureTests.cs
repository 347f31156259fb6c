/*
 * Checks how the city's meshes are textured: that the expected skins are in use, that ground
 * coordinates are in metres, that window bands line up with the facade texture, and that lit
 * windows switch between night and day. The mesh tests read the parts of a CityRun and compare
 * them with the entries of CitySkin. Mesh coordinates stay in metres and the material's tiling
 * turns them into texture repeats, so the two are read together. The projection test calls a skin
 * directly with one point and several normals.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Tests.Scenes.Gameplay.City;

public sealed class CityTextureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a window changed in one test
    /// is not seen by another.
    /// </summary>
    private readonly CityRun _city = new();

    [Fact]
    public void Build_DressesRoadsLinesKerbsPavementsAndBuildings_InOneMeshPerChunkColourAndTexture()
    {
        var meshes = _city.Parts.Meshes;
        var used = meshes.Select(m => m.Material.Texture).OfType<Texture>().ToHashSet();

        // The first set is the required minimum; further textures in the city do not fail the
        // test.
        Assert.Superset(
            new HashSet<Texture>([CitySkin.Asphalt.Texture, CitySkin.Paint.Texture, CitySkin.KerbAlongX.Texture, CitySkin.Concrete.Texture, CitySkin.Brick.Texture, CitySkin.Glass.Texture, CitySkin.LitGlass.Texture]),
            used);
        // Two meshes with the same name, colour, texture and tiling could have been one, so a
        // repeated key means the merging broke.
        var keys = meshes.Select(m => (m.SceneObject.Name, m.Material.Color, m.Material.Texture, m.Material.Tiling)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void TexturedGround_HasCoordinatesInMetresFromWhereItLies()
    {
        var asphalt = _city.Parts.Meshes.Where(m => m.Material.Texture == CitySkin.Asphalt.Texture).ToList();

        Assert.NotEmpty(asphalt);
        foreach (var m in asphalt)
        {
            Assert.Equal(CitySkin.Asphalt.Tiling, m.Material.Tiling);
            var mesh = m.Mesh;
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                Assert.Equal(mesh.Vertices[i].X, mesh.Uvs[i].X, 3);
                Assert.Equal(mesh.Vertices[i].Z, mesh.Uvs[i].Y, 3);
            }
        }
    }

    [Fact]
    public void WindowBands_MeetTheFacadeTexturesBandAtTheirTopAndBottom()
    {
        var bands = _city.Parts.Meshes.Where(m => m.Material.Texture == CitySkin.Glass.Texture || m.Material.Texture == CitySkin.LitGlass.Texture).ToList();

        Assert.NotEmpty(bands);
        foreach (var m in bands)
        {
            foreach (var uv in m.Mesh.Uvs)
            {
                // The texture's row under this vertex, as a share of its height from the top.
                var row = uv.Y * m.Material.Tiling.Y;
                // Keeps just the part within one repeat, also below zero: -2.25 less its floor of
                // -3 gives 0.75.
                row -= MathF.Floor(row);
                var edge = MathF.Min(MathF.Abs(row - CityTextureRecipes.FacadeBandTop), MathF.Abs(row - CityTextureRecipes.FacadeBandBottom));
                Assert.True(edge < 0.002f, $"{m.SceneObject.Name}: a band's edge falls at {row} of the texture");
            }
        }
    }

    [Fact]
    public void LitWindows_AtNight_GlowUnlitThroughTheNightFacade_AndGoBackByDay()
    {
        var windows = _city.Parts.Windows;
        Assert.All(windows, w => Assert.Same(CitySkin.LitGlass.Texture, w.GetComponent<DrawnMesh>()!.Material.Texture));
        // Held across both calls, so Apply has to change this same material, not swap in another
        // one.
        var material = windows[0].GetComponent<DrawnMesh>()!.Material;

        windows[0].Apply(night: true);
        Assert.True(material.Unlit);
        Assert.Equal(CityColors.WindowAtNight, material.Color);
        Assert.Same(CitySkin.LitGlass.Texture, material.Texture);

        windows[0].Apply(night: false);
        Assert.False(material.Unlit);
        Assert.Equal(CityColors.Glass, material.Color);
    }

    /// <summary>
    /// The point projected is (1, 2, 3). Height comes out as -2 because V grows downwards, and a
    /// wall facing +X gives -3 because its right-hand side, seen from outside, points along -Z.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector2> Projections => new()
    {
        // Ground: x and z, or z and x for a strip that runs along Z.
        { Vector3.UnitY, false, new Vector2(1f, 3f) },
        { Vector3.UnitY, true, new Vector2(3f, 1f) },
        // Walls: along the wall to the right seen from outside, and up.
        { Vector3.UnitZ, false, new Vector2(1f, -2f) },
        { -Vector3.UnitZ, false, new Vector2(-1f, -2f) },
        { Vector3.UnitX, false, new Vector2(-3f, -2f) },
        { -Vector3.UnitX, false, new Vector2(3f, -2f) },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Project_ByTheWayASurfaceFaces_GivesMetresAlongIt(Vector3 normal, bool alongZ, Vector2 expected)
    {
        var skin = CitySkin.Concrete with { AlongZ = alongZ };

        var uv = skin.Project(new Vector3(1f, 2f, 3f), normal);

        Assert.Equal(expected.X, uv.X, 4);
        Assert.Equal(expected.Y, uv.Y, 4);
    }

    public void Dispose() => _city.Dispose();
}
