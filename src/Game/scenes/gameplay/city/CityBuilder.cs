using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Scenes.Kit.Props;
using static CashRoute.Game.Scenes.Gameplay.City.CityMap;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// Lays the city out from its plan: open ground, roads with their markings, raised pavements with gaps at the
/// driveways, on each block what its use asks for, street lamps, a few cones and barriers off the driving
/// lines, and the wall round it all. Static drawn pieces are merged per colour per chunk; colliders stay boxes.
/// </summary>
public static partial class CityBuilder
{
    /// <summary>Builds the city into <paramref name="world"/>, with its sun and sky.</summary>
    public static CityParts Build(World world)
    {
        var (sun, sky) = Atmosphere(world);
        var root = new SceneObject(world, "City");
        var site = new CitySite(world, root.Transform);

        Roads(site);
        for (var column = 0; column < BlocksPerSide; column++)
        {
            for (var row = 0; row < BlocksPerSide; row++)
            {
                Pavement(site, column, row);
                Block(site, column, row);
            }
        }

        Rim(site);
        OpenGround(site);
        var meshes = site.Mesh.Emit(world, root.Transform);
        SceneParts.Ground(world, 2f * GroundHalf, 2f * GroundHalf);
        var windows = meshes.Where(m => m.Look == CityMesher.Look.LitWindow).Select(m => m.Renderer.GetComponent<NightGlow>()!).ToList();
        return new CityParts(root, sun, sky, [.. meshes.Select(m => m.Renderer)], site.Lamps, windows, site.Colliders);
    }

    private static (Light Sun, SkyDome Sky) Atmosphere(World world)
    {
        var (sun, sky) = DayAndNight.Daylight(world, fogDensity: 0.0045f);
        sky.Ground = DayAndNight.Haze; // Past the draw distance, below the horizon, the haze goes on.
        return (sun, sky);
    }

    private static void Block(CitySite site, int column, int row)
    {
        var centre = BlockCentre(column, row);
        switch (UseOf(column, row))
        {
            case BlockUse.Buildings:
                Buildings(site, column, row);
                break;
            case BlockUse.Park:
                Park(site, centre);
                break;
            case BlockUse.Bank:
                BankBlock(site);
                break;
            case BlockUse.Depot:
                DepotBlock(site);
                break;
            case BlockUse.Yard:
                YardBlock(site);
                break;
            case BlockUse.Lot:
                LotBlock(site, Lots.First(l => Vector3.Distance(LotBlockOf(l), centre) < 1f), centre);
                break;
        }
    }

    // The block a lot lies on: the one whose middle is nearest its aisle's far end.
    private static Vector3 LotBlockOf(ParkingLot lot)
    {
        var end = lot.AisleEnd.Position;
        var column = Math.Clamp((int)MathF.Floor((end.X + Extent) / RoadPitch), 0, BlocksPerSide - 1);
        var row = Math.Clamp((int)MathF.Floor((end.Z + Extent) / RoadPitch), 0, BlocksPerSide - 1);
        return BlockCentre(column, row);
    }

    /// <summary>The pavement outside the outer roads and the wall round the city, in pieces a chunk long.</summary>
    private static void Rim(CitySite site)
    {
        const float height = 2.4f;
        const float thick = 0.6f;
        var inner = Extent + (RoadWidth / 2f);
        var outer = inner + PavementWidth;
        for (var i = 0; i < BlocksPerSide; i++)
        {
            var from = i == 0 ? -BoundaryWall - (thick / 2f) : RoadLine(i);
            var to = i == BlocksPerSide - 1 ? BoundaryWall + (thick / 2f) : RoadLine(i + 1);
            var pFrom = i == 0 ? -outer : RoadLine(i);
            var pTo = i == BlocksPerSide - 1 ? outer : RoadLine(i + 1);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var mid = (from + to) / 2f;
                var pMid = (pFrom + pTo) / 2f;
                var pavement = side * (inner + (PavementWidth / 2f));
                var wall = side * (BoundaryWall + (thick / 2f));
                Slab(site, "Outer pavement", new Vector3(pMid, 0f, pavement), new Vector3(pTo - pFrom, KerbHeight, PavementWidth));
                Slab(site, "Outer pavement", new Vector3(pavement, 0f, pMid), new Vector3(PavementWidth, KerbHeight, pTo - pFrom));
                site.SolidBox("Boundary wall", new Vector3(mid, 0f, wall), new Vector3(to - from, height, thick), SceneParts.Concrete, CityMesher.Look.Flat, SceneParts.WallTag, skin: CitySkin.Concrete);
                site.SolidBox("Boundary wall", new Vector3(wall, 0f, mid), new Vector3(thick, height, to - from), SceneParts.Concrete, CityMesher.Look.Flat, SceneParts.WallTag, skin: CitySkin.Concrete);
            }
        }
    }

    /// <summary>
    /// The grass round the city, drawn as a frame outside the roads so that no two surfaces lie one over the
    /// other (they would flicker far off), and out past the draw distance so no edge shows from up high.
    /// </summary>
    private static void OpenGround(CitySite site)
    {
        const float far = 900f;
        const float edge = Extent + (RoadWidth / 2f);
        const float band = far - edge;
        var mid = (edge + far) / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            site.Mesh.Flat(0f, CitySite.Surface, side * mid, 2f * far, band, CityColors.OpenGround);
            site.Mesh.Flat(side * mid, CitySite.Surface, 0f, band, 2f * edge, CityColors.OpenGround);
        }
    }

    /// <summary>A raised pavement slab with its kerb: solid, tagged as kerb.</summary>
    private static void Slab(CitySite site, string name, Vector3 foot, Vector3 size)
    {
        site.SolidBox(name, foot, size, CityColors.Pavement, CityMesher.Look.Flat, SceneParts.KerbTag, skin: CitySkin.Concrete);
    }
}
