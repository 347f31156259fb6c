/*
 * Builds the whole city and probes it for what must be clear and what must stand: driveways,
 * parking lots, the area before the bank, and trees. Most probes go through CityRun.SolidAt, which
 * drops a ray from a given height and stops it 0.02 above zero, so the open ground itself does not
 * count as solid. The places to probe come from CityMap, while trunks, crowns and meshes are found
 * in the built world. Checks that expect nothing are paired with ones that expect a hit, so that a
 * ray that finds nothing means something.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Packages.Cameras;

namespace CashRoute.Game.Tests.Scenes.Gameplay.City;

public sealed class CityBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own city, released by
    /// Dispose.
    /// </summary>
    private readonly CityRun _city = new();

    [Fact]
    public void Build_InAHeadlessWorld_LaysOutTheCityWithoutErrors()
    {
        var world = _city.Game.World;
        var parts = _city.Parts;

        Assert.Empty(_city.Game.Errors);
        Assert.True(parts.Sun.SceneObject.IsActiveInScene);
        Assert.NotNull(RenderRegistry.Of(world).Sky);
        Assert.NotEmpty(parts.Meshes);
        Assert.NotEmpty(parts.Windows);
        // At least one lamp per block on average.
        Assert.True(parts.Lamps.Count >= CityMap.BlocksPerSide * CityMap.BlocksPerSide);
        var tags = world.FindAll<BoxCollider>().Select(c => c.SceneObject.Tag).ToHashSet();
        Assert.Contains(SceneParts.KerbTag, tags);
        Assert.Contains(SceneParts.WallTag, tags);
        Assert.Contains(SceneParts.GroundTag, tags);
        Assert.DoesNotContain(SceneParts.SpotTag, tags); // The levels mark the bays they use.
    }

    [Fact]
    public void Driveways_EachOne_HasNoKerbOverItsMiddle_ButPavementEitherSide()
    {
        foreach (var d in CityMap.Driveways)
        {
            // From height 1 the ray covers 0.98, so it meets a kerb but passes under anything
            // hanging higher than that.
            var solid = _city.SolidAt(d.Centre, 1f);
            Assert.True(solid is null, $"{solid?.SceneObject.Name} at {solid?.Transform.Position} size {(solid as BoxCollider)?.Size} over the driveway at {d.Centre}");

            // The gap runs along the pavement: the pavement stands just past either end of it.
            var along = d.Size.X > d.Size.Y ? Vector3.UnitX : Vector3.UnitZ;
            // Half the longer side plus half a unit: for a driveway 6 long, the probes land 3.5
            // from its centre, just past each end.
            var reach = (MathF.Max(d.Size.X, d.Size.Y) / 2f) + 0.5f;
            foreach (var side in new[] { -1f, 1f })
            {
                var kerb = _city.SolidAt(d.Centre + (along * side * reach), 1f);
                Assert.True(kerb?.SceneObject.Tag == SceneParts.KerbTag, $"No pavement beside the driveway at {d.Centre}");
            }
        }
    }

    [Fact]
    public void Lots_AisleFromGateToEnd_AndTheBaysTheLevelsUse_StandClear()
    {
        var parked = 0;
        foreach (var lot in CityMap.Lots)
        {
            var gate = lot.Gate.Position;
            var end = lot.AisleEnd.Position;
            // The cross product with the up axis gives a level direction at right angles to the
            // aisle. Gate and end must differ, or there is no direction to normalise.
            var across = Vector3.Normalize(Vector3.Cross(end - gate, Vector3.UnitY));
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                // Probes the middle and 1.5 to either side, so a strip 3 wide is kept clear along
                // the aisle.
                foreach (var side in new[] { -1.5f, 0f, 1.5f })
                {
                    var point = Vector3.Lerp(gate, end, t) + (across * side);
                    Assert.True(_city.SolidAt(point) is null, $"{lot.Name}: something solid on the aisle at {point}");
                }
            }

            for (var i = 0; i < lot.Bays.Count; i++)
            {
                var bay = lot.Bays[i];
                // The facing turned a quarter turn on the ground: (0, 0, 1) becomes (-1, 0, 0).
                var side = new Vector3(-bay.Facing.Z, 0f, bay.Facing.X);
                var hits = BayPoints(bay, side).Count(p => _city.SolidAt(p) is not null);
                if (CityMap.IsKeptFree(lot, i))
                {
                    Assert.True(hits == 0, $"{lot.Name} bay {i} is a level's but has something in it");
                }
                else if (hits > 0)
                {
                    // Counts the bay once, however many of its points were hit.
                    parked++;
                }
            }
        }

        // The rays do find the parked cars: most bays that are not a level's have one.
        var free = CityMap.Lots.Sum(l => Enumerable.Range(0, l.Bays.Count).Count(i => !CityMap.IsKeptFree(l, i)));
        // At least half, rounded down: of 15 free bays, between 7 and 15 must be taken.
        Assert.InRange(parked, free / 2, free);
    }

    [Fact]
    public void VaultArea_InFrontOfTheBank_HasNothingSolid_AndTheBankWallStandsBehindIt()
    {
        var (centre, size) = CityMap.VaultArea;
        for (var x = -0.5f; x <= 0.5f; x += 0.25f)
        {
            for (var z = -0.5f; z <= 0.5f; z += 0.25f)
            {
                // The factor keeps the outermost probes just inside the edge: with a width of 10
                // they lie 4.9 from the centre, not 5.
                var point = centre + new Vector3(x * size.X * 0.98f, 0f, z * size.Z * 0.98f);
                Assert.Null(_city.SolidAt(point, size.Y));
            }
        }

        // The straight way from the security spot to the middle of the area must be clear as well.
        var spot = CityMap.BankSecuritySpot.Position;
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            Assert.Null(_city.SolidAt(Vector3.Lerp(spot, centre, t), size.Y));
        }

        // Half a unit behind the door the same kind of ray must hit, which shows that the empty
        // results above come from open space.
        Assert.NotNull(_city.SolidAt(CityMap.VaultDoor - new Vector3(0f, 0f, 0.5f), size.Y));
    }

    [Fact]
    public void Trees_EveryOne_HasACrownOverItsTrunkThatKeepsTheCamerasOut()
    {
        var trunks = _city.Game.World.FindAll<BoxCollider>().Where(c => c.SceneObject.Name == "Tree trunk").ToList();
        var crowns = SightBlockers.Of(_city.Game.World);

        Assert.NotEmpty(trunks);
        foreach (var trunk in trunks)
        {
            // The position is taken as the middle of the trunk's box, so half its height leads to
            // the top. A crown must begin within 1 unit above that.
            var top = trunk.Transform.Position + new Vector3(0f, trunk.Size.Y / 2f, 0f);
            Assert.True(crowns.Raycast(top, Vector3.UnitY, 1f, out _, out _), $"the tree at {trunk.Transform.Position} has no crown the cameras keep out of");
        }

        // The crowns stop only the view: nothing solid hangs where a van's roof passes under a tree.
        Assert.Null(_city.SolidAt(trunks[0].Transform.Position + new Vector3(0.5f, 0f, 0f), 4f));
    }

    // A crown beside the camera would fill the screen; the ground, the roads and the walls must stay whole.
    [Fact]
    public void Renderers_OnlyTheTreeCrowns_FadeNearTheCamera()
    {
        var renderers = _city.Game.World.FindAll<DrawnMesh>().ToList();
        var fading = renderers.Where(r => r.Material.FadesNearCamera).ToList();
        var trunks = _city.Game.World.FindAll<BoxCollider>().Where(c => c.SceneObject.Name == "Tree trunk").ToList();

        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(fading);
        Assert.All(fading, r => Assert.Equal(CityColors.Leaves, r.Material.Color));
        // The reverse of the line above: what is not leaf-coloured must not fade. Leaves that fail
        // to fade are caught by the loop over the trunks.
        Assert.All(renderers.Where(r => r.Material.Color != CityColors.Leaves), r => Assert.False(r.Material.FadesNearCamera, r.SceneObject.Name));
        foreach (var trunk in trunks)
        {
            // A full trunk height above its middle: for a trunk 2 high, 1 unit over the top.
            var crown = trunk.Transform.Position + new Vector3(0f, trunk.Size.Y, 0f);
            Assert.True(fading.Any(r => Holds(r, crown)), $"the crown over the tree at {trunk.Transform.Position} does not fade");
        }
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Tells whether a mesh has a vertex within 3 units of the point, measured in the mesh's own
    /// space. Asking for a near vertex, not for the mesh's centre, also works when one mesh holds
    /// many crowns.
    /// </summary>
    private static bool Holds(DrawnMesh renderer, Vector3 point)
    {
        var model = renderer.Transform.LocalToWorldMatrix;
        // A matrix that cannot be inverted leaves the point in world coordinates.
        var local = Vector3.Transform(point, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        return renderer.Mesh.Vertices.Any(v => Vector3.Distance(v, local) < 3f);
    }

    // A grid over the bay, a little inside its lines.
    private static IEnumerable<Vector3> BayPoints(Pose bay, Vector3 side)
    {
        // Five steps each way, -0.4 to 0.4, make 25 points per bay; the limit of 0.41 keeps
        // rounding from dropping the last. In a bay 5 deep they reach 2 from its middle.
        for (var a = -0.4f; a <= 0.41f; a += 0.2f)
        {
            for (var b = -0.4f; b <= 0.41f; b += 0.2f)
            {
                yield return bay.Position + (bay.Facing * a * CityMap.BayDepth) + (side * b * CityMap.BayWidth);
            }
        }
    }
}
