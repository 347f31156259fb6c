/*
 * Checks the mesh StarField.Build returns for a star count, a seed, a moon direction and a moon
 * size in degrees. The tests lean on its layout: four vertices and six triangle indices per quad,
 * stars first, and the moon's quad last when its size is above zero. Normals carry marks rather
 * than directions, with Z at 0 for a star and 1 for the moon. Centre averages a quad's corners, so
 * the spread and moon tests can work with one point per quad.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Tests.Rendering;

public class StarFieldTests
{
    private static readonly Vector3 Moon = Vector3.Normalize(new Vector3(-1f, 1f, 0f));

    [Fact]
    public void Build_PutsEveryStarAboveTheHorizon_OnTheSkySphere()
    {
        var mesh = StarField.Build(2000, seed: 3, Moon, moonDegrees: 0f);

        Assert.Equal(2000 * 4, mesh.Vertices.Length);
        Assert.Equal(2000 * 6, mesh.Triangles.Length);
        Assert.All(mesh.Vertices, v => Assert.True(v.Y > 0f && MathF.Abs(v.Length() - 1f) < 0.001f, $"{v}"));
        Assert.All(mesh.Normals, n => Assert.True(n.X is > 0f and <= 1f && n.Y is >= 0f and < 1f && n.Z == 0f, $"{n}"));
    }

    [Fact]
    public void Build_SpreadsStarsEvenlyOverTheSky_NotBunchedOverhead()
    {
        var mesh = StarField.Build(4000, seed: 11, Moon, moonDegrees: 0f);
        var centres = Enumerable.Range(0, 4000).Select(i => Centre(mesh, i)).ToList();

        // Even by area: a band's share follows its height in sine (the sky's area above y = 0.5 is a half of it).
        var high = centres.Count(c => c.Y > 0.5f + (StarField.LowestSine / 2f)) / 4000f;
        // With lowest sine s, star heights run from s to 1 and their midpoint is 0.5 + s/2, so an
        // even sky puts half of them above it. Over 4000 stars chance moves that share by about
        // 0.008, far inside the 0.05 allowed.
        Assert.InRange(high, 0.45f, 0.55f);
        var quarters = centres.GroupBy(c => (c.X > 0f, c.Z > 0f)).Select(g => g.Count() / 4000f).ToList();
        Assert.Equal(4, quarters.Count);
        Assert.All(quarters, q => Assert.InRange(q, 0.2f, 0.3f));
    }

    [Fact]
    public void Build_WithTheSameSeed_GivesTheSameSky_AndAnotherSeedAnother()
    {
        var a = StarField.Build(50, seed: 5, Moon, 0f);
        var b = StarField.Build(50, seed: 5, Moon, 0f);
        var c = StarField.Build(50, seed: 6, Moon, 0f);

        Assert.Equal(a.Vertices, b.Vertices);
        Assert.NotEqual(a.Vertices, c.Vertices);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(10f)]
    public void Build_WithAMoon_AddsOneMarkedQuadCentredOnIt_TwiceTheDiscAcross(float degrees)
    {
        var mesh = StarField.Build(10, seed: 1, Moon, degrees);

        Assert.Equal(11 * 4, mesh.Vertices.Length);
        // Ten stars of four vertices fill indices 0 to 39, so the moon's corners start at 40.
        Assert.All(mesh.Normals.Take(40), n => Assert.Equal(0f, n.Z));
        Assert.All(mesh.Normals.Skip(40), n => Assert.Equal(new Vector3(1f, 0f, 1f), n));
        var centre = Centre(mesh, 10);
        Assert.True(Vector3.Distance(Moon, centre) < 1e-5f);
        // The disc's radius is a quarter of the quad's side, one unit out.
        var discRadius = Vector3.Distance(mesh.Vertices[40], mesh.Vertices[41]) / 4f;
        // Works the angle back from the mesh: for 3 degrees the side is about 0.1047, a quarter of
        // it 0.0262, and twice its arctangent is 3 degrees again. Vertices 40 and 41 must be
        // neighbouring corners for this to hold.
        Assert.Equal(degrees, 2f * MathF.Atan(discRadius) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Build_WithNoStarsAndNoMoon_IsEmpty_AndANegativeCountThrows()
    {
        Assert.Empty(StarField.Build(0, seed: 1, Moon, 0f).Vertices);
        Assert.Throws<ArgumentOutOfRangeException>(() => StarField.Build(-1, seed: 1, Moon, 3f));
    }

    private static Vector3 Centre(Mesh mesh, int quad) =>
        (mesh.Vertices[quad * 4] + mesh.Vertices[(quad * 4) + 1] + mesh.Vertices[(quad * 4) + 2] + mesh.Vertices[(quad * 4) + 3]) / 4f;
}
