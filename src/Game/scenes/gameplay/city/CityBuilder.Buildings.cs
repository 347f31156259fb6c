using System.Numerics;
using CashRoute.Engine;
using static CashRoute.Game.Scenes.Gameplay.City.CityMap;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityBuilder
{
    private const float Storey = 3.2f;
    private const float WindowHeight = 1.6f;

    /// <summary>Eight buildings of different heights and colours round a paved back yard.</summary>
    private static void Buildings(CitySite site, int column, int row)
    {
        var c = BlockCentre(column, row);
        const float inner = (BlockSize / 2f) - PavementWidth;
        site.Mesh.Flat(c.X, CitySite.Surface, c.Z, 2f * inner, 2f * inner, CityColors.Paving, skin: CitySkin.Concrete);
        const float cell = 2f * inner / 3f;
        for (var gx = 0; gx < 3; gx++)
        {
            for (var gz = 0; gz < 3; gz++)
            {
                if (gx == 1 && gz == 1)
                {
                    continue; // The back yard.
                }

                var n = (column * 16) + (row * 4);
                var width = cell - 1f - (2.5f * CitySite.Noise(n, gx, gz));
                var depth = cell - 1f - (2.5f * CitySite.Noise(gz, n, gx));
                // Pressed against the pavement side they face, leaving the gaps at the back.
                var x = -inner + (cell * (gx + 0.5f)) + (gx == 0 ? (width - cell) / 2f + 0.5f : gx == 2 ? (cell - width) / 2f - 0.5f : 0f);
                var z = -inner + (cell * (gz + 0.5f)) + (gz == 0 ? (depth - cell) / 2f + 0.5f : gz == 2 ? (cell - depth) / 2f - 0.5f : 0f);
                var storeys = 3 + (int)(8f * CitySite.Noise(gx, gz, n + 7));
                var look = (int)(CityColors.Walls.Length * CitySite.Noise(n + 3, gx + 5, gz));
                Building(site, c + new Vector3(x, 0f, z), new Vector2(width, depth), storeys, look, n + (gx * 3) + gz);
            }
        }
    }

    /// <summary>A solid building of brick or concrete with bands of windows on every face, a roof edge and a box of plant on the roof.</summary>
    private static void Building(CitySite site, Vector3 foot, Vector2 footprint, int storeys, int look, int seed)
    {
        var wall = CityColors.Walls[look];
        var height = (storeys * Storey) + 0.6f;
        var size = new Vector3(footprint.X, height, footprint.Y);
        site.SolidBox("Building", foot, size, wall, CityMesher.Look.Tall, skin: CitySkin.ForWall(look));
        site.Mesh.Box(foot + new Vector3(0f, height - 0.2f, 0f), new Vector3(footprint.X + 0.3f, 0.6f, footprint.Y + 0.3f), CityColors.RoofEdge);
        site.Mesh.Box(foot + new Vector3(footprint.X * 0.15f, height + 0.4f, -footprint.Y * 0.1f), new Vector3(3f, 1.4f, 2.5f), CityColors.RoofEdge);

        // Faces by the way they look: +Z 0°, +X 90°, −Z 180°, −X −90°.
        (Vector3 Normal, float Yaw, float Span)[] faces =
        [
            (Vector3.UnitZ, 0f, footprint.X), (Vector3.UnitX, 90f, footprint.Y),
            (-Vector3.UnitZ, 180f, footprint.X), (-Vector3.UnitX, -90f, footprint.Y),
        ];
        foreach (var (normal, yaw, span) in faces)
        {
            var outward = normal * (((normal.X != 0f ? footprint.X : footprint.Y) / 2f) + 0.03f);

            // A band of glass per storey; its texture draws the window frames, and on the bands that light at
            // night a seeded share of the windows, so no two bands glow alike.
            for (var s = 0; s < storeys; s++)
            {
                var centre = foot + outward + new Vector3(0f, (s * Storey) + 1.7f, 0f);
                var lit = CitySite.Noise(seed, s, (int)yaw) < 0.6f;
                site.Mesh.Pane(centre, span - 1.6f, WindowHeight, yaw, CityColors.Glass, lit ? CityMesher.Look.LitWindow : CityMesher.Look.DarkWindow, lit ? CitySkin.LitGlass : CitySkin.Glass);
            }
        }
    }
}
