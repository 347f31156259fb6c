using System.Numerics;
using CashRoute.Game.Scenes.Kit.Props;
using static CashRoute.Game.Scenes.Gameplay.City.CityMap;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityBuilder
{
    private const float KerbStoneWidth = 0.3f;
    private const float LampInset = 0.6f;
    private const float LampFromCorner = 16f;

    /// <summary>The raised pavement round a block, cut where a driveway crosses it, with its street lamps.</summary>
    private static void Pavement(CitySite site, int column, int row)
    {
        var c = BlockCentre(column, row);
        const float half = BlockSize / 2f;
        const float mid = half - (PavementWidth / 2f);
        const float inner = half - PavementWidth;

        // North and south run the block's full width; west and east fit between them.
        Side(site, c, alongX: true, across: -mid, from: -half, to: half);
        Side(site, c, alongX: true, across: mid, from: -half, to: half);
        Side(site, c, alongX: false, across: -mid, from: -inner, to: inner);
        Side(site, c, alongX: false, across: mid, from: -inner, to: inner);

        // Lamps near the kerb, their arms over the road: north 0°, south 180°, west 90°, east −90°.
        var lamp = half - LampInset;
        // One a side, set off to alternate sides of the middle from block to block, so each road has a lamp every half block.
        var s = (column + row) % 2 == 0 ? LampFromCorner : -LampFromCorner;
        (Vector3 Foot, float Yaw)[] lamps =
        [
            (new(s, 0f, -lamp), 0f), (new(-s, 0f, lamp), 180f), (new(-lamp, 0f, s), 90f), (new(lamp, 0f, -s), -90f),
        ];
        foreach (var (offset, yaw) in lamps)
        {
            var foot = c + offset;
            if (!Driveways.Any(d => Within(d, foot, 2f)))
            {
                var built = StreetLamp.Build(site.World, $"Lamp {site.Lamps.Count + 1}", foot with { Y = KerbHeight }, yaw);
                site.Mesh.Fold(site.World, built);
                site.Lamps.Add(built);
            }
        }
    }

    /// <summary>One side of a block's pavement from <paramref name="from"/> to <paramref name="to"/> along it, in pieces between the driveways.</summary>
    private static void Side(CitySite site, Vector3 c, bool alongX, float across, float from, float to)
    {
        var cuts = new List<(float Lo, float Hi)>();
        foreach (var d in Driveways)
        {
            var local = d.Centre - c;
            var (dAlong, dAcross, dLength, dDepth) = alongX ? (local.X, local.Z, d.Size.X, d.Size.Y) : (local.Z, local.X, d.Size.Y, d.Size.X);
            var crosses = MathF.Abs(dAcross - across) < ((PavementWidth + dDepth) / 2f) - 0.01f;
            if (crosses && dAlong + (dLength / 2f) > from && dAlong - (dLength / 2f) < to)
            {
                cuts.Add((dAlong - (dLength / 2f), dAlong + (dLength / 2f)));
                var at = alongX ? c + new Vector3(dAlong, 0f, across) : c + new Vector3(across, 0f, dAlong);
                // The dropped kerb: pavement colour at road level, so the gap reads as a way in.
                site.Mesh.Flat(at.X, CitySite.Surface, at.Z, alongX ? dLength : PavementWidth, alongX ? PavementWidth : dLength, CityColors.Paving, skin: CitySkin.Concrete);
            }
        }

        cuts.Sort();
        var start = from;
        foreach (var (lo, hi) in cuts.Append((to, to)))
        {
            var end = Math.Min(lo, to);
            if (end - start > 0.05f)
            {
                PavementPiece(site, c, alongX, across, start, end);
            }

            start = Math.Max(start, hi);
        }
    }

    private static void PavementPiece(CitySite site, Vector3 c, bool alongX, float across, float from, float to)
    {
        var length = to - from;
        var along = (from + to) / 2f;
        var foot = alongX ? c + new Vector3(along, 0f, across) : c + new Vector3(across, 0f, along);
        var size = alongX ? new Vector3(length, KerbHeight, PavementWidth) : new Vector3(PavementWidth, KerbHeight, length);
        Slab(site, "Pavement", foot, size);

        // A lighter kerb stone along the road side.
        var outward = MathF.Sign(across) * ((PavementWidth - KerbStoneWidth) / 2f);
        var stone = alongX ? foot + new Vector3(0f, KerbHeight, outward) : foot + new Vector3(outward, KerbHeight, 0f);
        site.Mesh.Flat(stone.X, stone.Y + 0.004f, stone.Z, alongX ? length : KerbStoneWidth, alongX ? KerbStoneWidth : length, CityColors.KerbStone, skin: alongX ? CitySkin.KerbAlongX : CitySkin.KerbAlongZ);
    }

    /// <summary>Whether <paramref name="point"/> lies on the driveway or within <paramref name="margin"/> of it.</summary>
    internal static bool Within(Driveway d, Vector3 point, float margin) =>
        MathF.Abs(point.X - d.Centre.X) <= (d.Size.X / 2f) + margin && MathF.Abs(point.Z - d.Centre.Z) <= (d.Size.Y / 2f) + margin;
}
