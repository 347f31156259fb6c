/*
 * Fills the car parks and parks, and holds the small props that other blocks use too. Block calls
 * LotBlock with the lot whose aisle ends on that block, or Park with the block's middle. Both lay
 * the ground first and then scatter cars or trees by CitySite.Noise, fed with indices and block
 * coordinates. Tree, Cone, Barrier and ParkedCar each pair drawn boxes with a simpler solid one,
 * so a change to a prop's shape usually needs both changed.
 */
using System.Numerics;
using static CashRoute.Game.Scenes.Gameplay.City.CityMap;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityBuilder
{
    private const float BayLine = 0.12f;

    /// <summary>A car park: asphalt, painted bays, parked cars in most of them (never in a level's), trees off to the side.</summary>
    private static void LotBlock(CitySite site, ParkingLot lot, Vector3 c)
    {
        var mesh = site.Mesh;
        mesh.Flat(c.X, CitySite.Surface, c.Z, 2f * Inner, 2f * Inner, CityColors.Asphalt, skin: CitySkin.Asphalt);
        for (var i = 0; i < lot.Bays.Count; i++)
        {
            var bay = lot.Bays[i];
            var f = bay.Facing;
            // Facing turned a quarter on the ground: a bay facing (0, 0, -1) gets (1, 0, 0), so
            // its side lines lie 1.6 either way along X.
            var side = new Vector3(-f.Z, 0f, f.X);
            var p = bay.Position;
            foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var line = p + (side * s * BayWidth / 2f);
                mesh.Flat(line.X, CitySite.Mark, line.Z, BayLine, BayDepth, CityColors.Line, bay.YawDegrees, CitySkin.Paint);
            }

            // Only the nose end gets a line; the end towards the aisle stays open to drive in.
            var end = p + (f * BayDepth / 2f);
            mesh.Flat(end.X, CitySite.Mark, end.Z, BayWidth, BayLine, CityColors.Line, bay.YawDegrees, CitySkin.Paint);
            // The kept-free test must stay: a parked car is solid and would block a bay that a
            // level uses.
            if (!IsKeptFree(lot, i) && CitySite.Noise(i, (int)c.X, (int)c.Z) < 0.72f)
            {
                // Noise must stay below 1 here, or the index would run past the last colour.
                ParkedCar(site, bay, CityColors.Cars[(int)(CityColors.Cars.Length * CitySite.Noise((int)c.Z, i, 5))]);
            }
        }

        // Trees where no bay and no aisle is: the half of the block the lot leaves over.
        var aisle = lot.AisleEnd.Position - c;
        // True for a lot whose aisle runs along X, which leaves its spare ground on one side; an
        // aisle along Z leaves a strip on both.
        var alongX = MathF.Abs(lot.AisleEnd.Facing.X) > 0.5f;
        for (var k = -1; k <= 1; k++)
        {
            // In the west lot the aisle is at z = -13, so this row stands at 13 and the second at
            // 21, while the bays end at -2.
            var offset = alongX ? new Vector3(k * 16f, 0f, aisle.Z + 26f) : new Vector3(aisle.X + 20f, 0f, k * 16f);
            Tree(site, c + offset, 6f + (2f * CitySite.Noise(k, (int)c.X)));
            var other = alongX ? offset with { Z = aisle.Z + 34f } : offset with { X = aisle.X - 20f };
            if (Math.Abs(other.X) < Inner - 2f && Math.Abs(other.Z) < Inner - 2f)
            {
                Tree(site, c + other, 6f + (2f * CitySite.Noise((int)c.Z, k)));
            }
        }

        // For an aisle along Z the two minus signs cancel: entered from the north, it faces +Z and
        // the cones stand at z = 26, past the aisle's end at 24.
        var corner = alongX ? c + new Vector3(-18f, 0f, 18f) : c + new Vector3(-20f, 0f, -26f * MathF.Sign(lot.AisleEnd.Facing.Z) * -1f);
        Cone(site, corner);
        Cone(site, corner + new Vector3(1.2f, 0f, 0f));
    }

    /// <summary>A parked car standing still in a bay: body, cabin and wheels drawn, one static box solid.</summary>
    private static void ParkedCar(CitySite site, Pose bay, Engine.Color paint)
    {
        var yaw = bay.YawDegrees;
        var f = bay.Facing;
        var p = bay.Position;
        site.Solid("Parked car", p, new Vector3(1.9f, 1.5f, 4.3f), yawDegrees: yaw);
        var mesh = site.Mesh;
        mesh.Box(p + new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.7f, 4.2f), paint, yawDegrees: yaw);
        // Rests on top of the body (0.3 + 0.7) and sits 0.3 back from the middle, which leaves a
        // longer bonnet.
        mesh.Box(p + new Vector3(0f, 1f, 0f) - (f * 0.3f), new Vector3(1.6f, 0.55f, 2.2f), CityColors.Glass, yawDegrees: yaw);
        foreach (var a in (ReadOnlySpan<float>)[1.35f, -1.35f])
        {
            // One box per axle, 0.05 wider than the body on each side, so its ends show as two
            // wheels.
            mesh.Box(p + (f * a), new Vector3(1.9f, 0.6f, 0.65f), CityColors.Tyre, yawDegrees: yaw);
        }
    }

    /// <summary>Grass crossed by two paths, trees off the paths and a pond.</summary>
    private static void Park(CitySite site, Vector3 c)
    {
        var mesh = site.Mesh;
        mesh.Flat(c.X, CitySite.Surface, c.Z, 2f * Inner, 2f * Inner, CityColors.Grass);
        mesh.Flat(c.X, CitySite.Mark, c.Z, 2f * Inner, 3f, CityColors.Paving, skin: CitySkin.Concrete);
        mesh.Flat(c.X, CitySite.Mark, c.Z, 3f, 2f * Inner, CityColors.Paving, skin: CitySkin.Concrete);
        mesh.Disc(c + new Vector3(13f, CitySite.Mark, 13f), 12f, 0.01f, CityColors.Water);
        foreach (var x in (ReadOnlySpan<float>)[-21f, -12f, -5f, 5f, 12f, 21f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-21f, -12f, -5f, 5f, 12f, 21f])
            {
                var n = CitySite.Noise((int)x, (int)z, (int)c.X);
                // Rules out only the grid point (12, 12); the nearest others, such as (5, 12), are
                // about 8.06 away.
                var inPond = Vector2.Distance(new Vector2(x, z), new Vector2(13f, 13f)) < 8f;
                if (n < 0.6f && !inPond)
                {
                    // One noise value decides whether the tree stands, its shift and its height.
                    // The shift is at most 1.5, so trees in the rows at 5 keep off the paths,
                    // which reach 1.5 from the middle.
                    Tree(site, c + new Vector3(x + (2f * n) - 1f, 0f, z + (3f * n) - 1.5f), 6f + (4f * n));
                }
            }
        }
    }

    /// <summary>A tree with a solid trunk; its crown only keeps the cameras out.</summary>
    private static void Tree(CitySite site, Vector3 foot, float height)
    {
        var (crown, radius) = site.Mesh.Tree(foot, height);
        site.Solid("Tree trunk", foot, new Vector3(0.4f, height * 0.45f, 0.4f));
        // Mesh.Tree gives the crown in the root's space, while Crowns is handed world positions,
        // hence the conversion.
        site.Crowns.Add(site.Root.LocalToWorldPoint(crown), radius);
    }

    /// <summary>A traffic cone, standing still.</summary>
    private static void Cone(CitySite site, Vector3 foot)
    {
        // Only this bottom quarter metre is solid; the two boxes stacked on it are just drawn.
        site.SolidBox("Cone", foot, new Vector3(0.4f, 0.25f, 0.4f), CityColors.Cone, CityMesher.Look.Flat);
        site.Mesh.Box(foot + new Vector3(0f, 0.25f, 0f), new Vector3(0.26f, 0.25f, 0.26f), CityColors.Line);
        site.Mesh.Box(foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.14f, 0.25f, 0.14f), CityColors.Cone);
    }

    /// <summary>A red and white barrier on two legs, standing still.</summary>
    private static void Barrier(CitySite site, Vector3 foot, float yawDegrees)
    {
        site.Solid("Barrier", foot, new Vector3(2.4f, 1f, 0.4f), yawDegrees: yawDegrees);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        for (var k = 0; k < 4; k++)
        {
            // Centres at -0.9, -0.3, 0.3 and 0.9 put the panels edge to edge over the solid's 2.4
            // width. The turn moves each centre round the foot, and yawDegrees then turns the box
            // itself, so both are needed.
            var at = foot + Vector3.Transform(new Vector3(-0.9f + (k * 0.6f), 0.6f, 0f), turn);
            site.Mesh.Box(at, new Vector3(0.6f, 0.35f, 0.1f), k % 2 == 0 ? CityColors.Barrier : CityColors.Line, yawDegrees: yawDegrees);
        }

        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            site.Mesh.Box(foot + Vector3.Transform(new Vector3(s * 1.05f, 0f, 0f), turn), new Vector3(0.1f, 0.6f, 0.4f), CityColors.DarkSteel, yawDegrees: yawDegrees);
        }
    }
}
