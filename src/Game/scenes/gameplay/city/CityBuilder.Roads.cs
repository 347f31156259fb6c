using static CashRoute.Game.Scenes.Gameplay.City.CityMap;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityBuilder
{
    private const float LineWidth = 0.15f;
    private const float Dash = 3f;
    private const float EdgeInset = 0.45f;

    // Junctions (column, row of road lines) with zebra crossings on every arm: round the bank, the depot and the market.
    private static readonly (int X, int Z)[] Crossings = [(2, 2), (1, 2), (2, 1), (3, 3)];

    /// <summary>Asphalt between the blocks: a stretch per block side with its lines, and plain junction boxes.</summary>
    private static void Roads(CitySite site)
    {
        var mesh = site.Mesh;
        var half = RoadWidth / 2f;
        for (var i = 0; i < RoadsPerAxis; i++)
        {
            for (var k = 0; k < RoadsPerAxis; k++)
            {
                mesh.Flat(RoadLine(i), CitySite.Surface, RoadLine(k), RoadWidth, RoadWidth, CityColors.Asphalt, skin: CitySkin.Asphalt);
                if (Crossings.Contains((i, k)))
                {
                    Zebra(site, i, k);
                }
            }

            for (var j = 0; j < BlocksPerSide; j++)
            {
                var from = RoadLine(j) + half;
                var to = RoadLine(j + 1) - half;
                Stretch(site, RoadLine(i), from, to, alongX: true, Crossings.Contains((j, i)), Crossings.Contains((j + 1, i)));
                Stretch(site, RoadLine(i), from, to, alongX: false, Crossings.Contains((i, j)), Crossings.Contains((i, j + 1)));
            }
        }
    }

    /// <summary>One road between two junctions: asphalt, a solid line near each kerb and a dashed centre line.</summary>
    private static void Stretch(CitySite site, float line, float from, float to, bool alongX, bool zebraAtFrom, bool zebraAtTo)
    {
        var mesh = site.Mesh;
        var mid = (from + to) / 2f;
        var length = to - from;
        var edge = (RoadWidth / 2f) - EdgeInset;
        Strip(mesh, alongX, mid, line, length, RoadWidth, CitySite.Surface, CityColors.Asphalt, CitySkin.Asphalt);
        Strip(mesh, alongX, mid, line - edge, length, LineWidth, CitySite.RoadMark, CityColors.Line, CitySkin.Paint);
        Strip(mesh, alongX, mid, line + edge, length, LineWidth, CitySite.RoadMark, CityColors.Line, CitySkin.Paint);

        // The dashes keep clear of the junctions and of the crossings beside them.
        var start = from + (zebraAtFrom ? 5f : 2f);
        var end = to - (zebraAtTo ? 5f : 2f);
        for (var d = start; d + Dash <= end; d += 2f * Dash)
        {
            Strip(mesh, alongX, d + (Dash / 2f), line, Dash, LineWidth, CitySite.RoadMark, CityColors.Line, CitySkin.Paint);
        }
    }

    /// <summary>A zebra crossing on each of a junction's arms that leads into the city.</summary>
    private static void Zebra(CitySite site, int i, int k)
    {
        var x = RoadLine(i);
        var z = RoadLine(k);
        var across = (RoadWidth / 2f) + 2.3f;
        for (var s = 0; s < 6; s++)
        {
            var offset = -(RoadWidth / 2f) + 1.2f + (s * 1.9f);
            if (k > 0)
            {
                site.Mesh.Flat(x + offset, CitySite.RoadMark, z - across, 0.9f, 3f, CityColors.Line, skin: CitySkin.Paint);
            }

            if (k < RoadsPerAxis - 1)
            {
                site.Mesh.Flat(x + offset, CitySite.RoadMark, z + across, 0.9f, 3f, CityColors.Line, skin: CitySkin.Paint);
            }

            if (i > 0)
            {
                site.Mesh.Flat(x - across, CitySite.RoadMark, z + offset, 3f, 0.9f, CityColors.Line, skin: CitySkin.Paint);
            }

            if (i < RoadsPerAxis - 1)
            {
                site.Mesh.Flat(x + across, CitySite.RoadMark, z + offset, 3f, 0.9f, CityColors.Line, skin: CitySkin.Paint);
            }
        }
    }

    // A flat strip along X (or Z) centred at 'along' on that axis and 'across' on the other.
    private static void Strip(CityMesher mesh, bool alongX, float along, float across, float length, float width, float y, Engine.Color color, CitySkin skin)
    {
        if (alongX)
        {
            mesh.Flat(along, y, across, length, width, color, skin: skin);
        }
        else
        {
            mesh.Flat(across, y, along, width, length, color, skin: skin);
        }
    }
}
