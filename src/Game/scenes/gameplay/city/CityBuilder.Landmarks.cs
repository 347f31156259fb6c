/*
 * Builds the three one-off blocks of the city: the bank, the depot and the yard. Build walks the
 * grid, lays a block's pavement and then lets Block call the method for that block's use. Each
 * method takes its positions from CityMap, not from the grid cell, so the plan's use and the
 * landmark must name the same block. SolidBox pieces are solid, while those given straight to
 * site.Mesh are only drawn, and they must be added before Build calls Emit. The signs are scene
 * objects of their own under site.Root.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Gameplay.City.CityMap;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityBuilder
{
    /// <summary>
    /// Distance from a block's middle to the inside edge of its pavement, so 2 * Inner covers the
    /// ground within.
    /// </summary>
    private const float Inner = (BlockSize / 2f) - PavementWidth;

    /// <summary>The bank: a stone hall with pilasters, the vault door on its south face under a "BANK" sign, lawns and the forecourt.</summary>
    private static void BankBlock(CitySite site)
    {
        var mesh = site.Mesh;
        var (centre, size) = BankBuilding;
        // Works out at Bank.Z + 12 (-4 + 32 / 2), the same plane as VaultDoor. Lawn and forecourt
        // meet on this line without overlapping.
        var south = centre.Z + (size.Z / 2f);
        var top = Bank.Z - Inner;
        mesh.Flat(Bank.X, CitySite.Surface, (top + south) / 2f, 2f * Inner, south - top, CityColors.Grass);
        var forecourt = (south + Bank.Z + Inner) / 2f;
        mesh.Flat(Bank.X, CitySite.Surface, forecourt, 2f * Inner, Bank.Z + Inner - south, CityColors.Asphalt, skin: CitySkin.Asphalt);
        mesh.Flat(Bank.X, CitySite.Mark, south + 0.6f, size.X, 0.3f, CityColors.Yellow, skin: CitySkin.Paint);

        site.SolidBox("Bank", centre, size, CityColors.Stone, CityMesher.Look.Tall, skin: CitySkin.Concrete);
        mesh.Box(centre + new Vector3(0f, size.Y - 0.5f, 0f), new Vector3(size.X + 1f, 1f, size.Z + 1f), CityColors.Stone);
        // The gap from -7 to 7 leaves room for the sign, which reaches 5 either side of the
        // middle.
        foreach (var x in (ReadOnlySpan<float>)[-15f, -11f, -7f, 7f, 11f, 15f])
        {
            mesh.Box(new Vector3(centre.X + x, 0f, south + 0.2f), new Vector3(1f, size.Y - 1f, 0.4f), CityColors.KerbStone);
        }

        // The vault door: a dark frame, the steel door and its wheel; drawn only, the hall's own box is the wall.
        mesh.Box(VaultDoor with { Z = south + 0.05f }, new Vector3(4f, 3.2f, 0.1f), CityColors.DarkSteel);
        // Boxes stand on their foot and are centred in depth, so this face ends at south + 0.175,
        // in front of the frame's at south + 0.1.
        mesh.Box(VaultDoor with { Z = south + 0.1f }, new Vector3(3f, 2.7f, 0.15f), CityColors.Steel);
        // A disc lies flat by default, as the park's pond does; the quarter turn about X stands it
        // up against the door.
        mesh.Disc(VaultDoor + new Vector3(0f, 1.35f, 0.22f), 1.1f, 0.08f, CityColors.DarkSteel, Matrix4x4.CreateRotationX(MathF.PI / 2f));

        mesh.Box(new Vector3(Bank.X, 6.6f, south + 0.05f), new Vector3(10f, 2f, 0.2f), CityColors.SignBlue);
        var sign = new SceneObject(site.World, "Bank sign", site.Root);
        // Half way up the board (6.6 + 2 / 2) and 0.05 in front of its face, so the letters are
        // not buried in it.
        sign.Transform.LocalPosition = new Vector3(Bank.X, 7.6f, south + 0.2f);
        var text = sign.AddComponent<WorldLabel>();
        text.Text = "BANK";
        text.LetterSize = 1.6f;
        text.Color = CityColors.Gold;

        // With z at most 8, the trees stay on the lawn, which ends at 12; x = 23 clears the roof
        // edge at 18.5.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-23f, -23f), (23f, -23f), (-23f, 0f), (23f, 0f), (-23f, 8f), (23f, 8f)])
        {
            Tree(site, Bank + new Vector3(x, 0f, z), 7f);
        }
    }

    /// <summary>The depot: its garage with a shutter and a door for the guard, on a yard the vans leave to the east.</summary>
    private static void DepotBlock(CitySite site)
    {
        var mesh = site.Mesh;
        var (centre, size) = DepotGarage;
        mesh.Flat(Depot.X, CitySite.Surface, Depot.Z, 2f * Inner, 2f * Inner, CityColors.Paving, skin: CitySkin.Concrete);
        site.SolidBox("Depot garage", centre, size, CityColors.Garage, CityMesher.Look.Tall, skin: CitySkin.Concrete);
        mesh.Box(centre + new Vector3(0f, size.Y - 0.2f, 0f), new Vector3(size.X + 0.4f, 0.5f, size.Z + 0.4f), CityColors.RoofEdge);

        // The garage's east wall falls on Depot.X (-11 + 22 / 2); shutter, guard's door and sign
        // are all set out from it.
        var east = centre.X + (size.X / 2f);
        mesh.Box(new Vector3(east + 0.05f, 0f, Depot.Z + 1f), new Vector3(0.1f, 5f, 7f), CityColors.Shutter);
        // Nine slats, from 0.5 to 4.5, lying on the shutter's outer face at east + 0.1.
        for (var y = 0.5f; y < 5f; y += 0.5f)
        {
            mesh.Box(new Vector3(east + 0.11f, y, Depot.Z + 1f), new Vector3(0.02f, 0.05f, 7f), CityColors.DarkSteel);
        }

        mesh.Box(new Vector3(east + 0.05f, 0f, DepotGuardDoor.Position.Z), new Vector3(0.1f, 2.2f, 1.2f), CityColors.SignBlue);
        mesh.Box(new Vector3(east + 0.05f, 5.6f, Depot.Z + 1f), new Vector3(0.15f, 1.4f, 7f), CityColors.SignBlue);
        var sign = new SceneObject(site.World, "Depot sign", site.Root);
        sign.Transform.LocalPosition = new Vector3(east + 0.2f, 6.3f, Depot.Z + 1f);
        // Unturned letters face south, as on the bank; a quarter turn about Y brings them round to
        // the east.
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var text = sign.AddComponent<WorldLabel>();
        text.Text = "DEPOT";
        text.LetterSize = 1.1f;
        text.Color = CityColors.Line;

        // The van's stand, outlined in yellow, and a fenced-off corner of barriers and cones to the south.
        var stand = DepotVanStart.Position;
        mesh.Flat(stand.X, CitySite.Mark, stand.Z - 1.5f, 6f, 0.15f, CityColors.Yellow, skin: CitySkin.Paint);
        mesh.Flat(stand.X, CitySite.Mark, stand.Z + 1.5f, 6f, 0.15f, CityColors.Yellow, skin: CitySkin.Paint);
        // At 20 south of the middle these stand clear of the driveway, which reaches only 6 either
        // side of it.
        Barrier(site, Depot + new Vector3(12f, 0f, 20f), 0f);
        Barrier(site, Depot + new Vector3(18f, 0f, 20f), 0f);
        foreach (var x in (ReadOnlySpan<float>)[8f, 22f])
        {
            Cone(site, Depot + new Vector3(x, 0f, 20f));
        }
    }

    /// <summary>The paved yard: the light blue area the blocks go into, its bay's spot left to the level, and containers along the north.</summary>
    private static void YardBlock(CitySite site)
    {
        var mesh = site.Mesh;
        mesh.Flat(Yard.X, CitySite.Surface, Yard.Z, 2f * Inner, 2f * Inner, CityColors.Paving, skin: CitySkin.Concrete);
        var (area, areaSize) = IceArea;
        mesh.Flat(area.X, CitySite.Mark, area.Z, areaSize.X, areaSize.Z, CityColors.Ice);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Raised a little above the ice so the two surfaces do not flicker. The extra 0.2 of
            // length carries each line to the outer edge of the ones it meets, closing the
            // corners.
            mesh.Flat(area.X + (side * areaSize.X / 2f), CitySite.Mark + 0.008f, area.Z, 0.2f, areaSize.Z + 0.2f, CityColors.Line, skin: CitySkin.Paint);
            mesh.Flat(area.X, CitySite.Mark + 0.008f, area.Z + (side * areaSize.Z / 2f), areaSize.X + 0.2f, 0.2f, CityColors.Line, skin: CitySkin.Paint);
        }

        // Each container is 12 long, so they span -4 to 8 and 10 to 22, with a gap of 2 between.
        foreach (var x in (ReadOnlySpan<float>)[2f, 16f])
        {
            site.SolidBox("Container", Yard + new Vector3(x, 0f, -23.5f), new Vector3(12f, 2.6f, 2.4f), CityColors.Container, CityMesher.Look.Tall);
        }
    }
}
