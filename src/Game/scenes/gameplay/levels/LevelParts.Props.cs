/*
 * Builds the moving obstacles and push targets of a level: blocks, the area that takes them, and
 * looping cars. Each method hangs its object under the level's own object, gives it a radar marker
 * through Mark and returns the component or body the level builder goes on to use. The objective
 * that BlockArea returns can be passed to LevelStages.Push, which takes its remaining block count
 * as both the number left and the test for done.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Levels;
using CashRoute.Packages.Minimap;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

internal static partial class LevelParts
{
    public static readonly Color IceColor = new(0.7f, 0.9f, 1f);
    public static readonly Color AreaColor = new(1f, 0.55f, 0.1f);

    /// <summary>A pushable block tagged "block" standing on <paramref name="ground"/>; ice is lighter and painted pale blue.</summary>
    public static PhysicsBody PushBlock(LevelSite site, string name, Vector3 ground, bool ice = false)
    {
        // Ground is the point under the block, so the body's position is raised half a metre from
        // it.
        var body = Block(site.World, name, ground + new Vector3(0f, 0.5f, 0f), mass: ice ? 90f : 150f);
        body.Transform.SetParent(site.Level.Transform);
        if (ice)
        {
            body.GetComponent<DrawnMesh>()!.Material = new Material(IceColor);
        }

        Mark(body.SceneObject, MarkerShape.Circle, ice ? IceColor : BlockOrange, 8f);
        return body;
    }

    /// <summary>
    /// The marked area <paramref name="count"/> blocks are pushed into: a trigger with the objective, its marks
    /// under its first child (put away when it is done), and <paramref name="next"/> brought up then.
    /// </summary>
    public static RemoveIceObjective BlockArea(LevelSite site, string name, Vector3 centre, Vector3 size, int count, SceneObject next)
    {
        var world = site.World;
        var area = new SceneObject(world, name, site.Level.Transform);
        // The origin sits at half height so the trigger stands on the ground. Marks on the floor
        // therefore subtract size.Y / 2: with a height of 4 the floor plate is at local -1.99,
        // which is 0.01 above the ground.
        area.Transform.Position = centre + new Vector3(0f, size.Y / 2f, 0f);
        var marks = new SceneObject(world, "Marks", area.Transform);
        var floor = Shape(world, "Area floor", Mesh.UnitBox, AreaColor.WithAlpha(0.35f), new Vector3(0f, 0.01f - (size.Y / 2f), 0f), new Vector3(size.X, 0.01f, size.Z), marks.Transform, unlit: true);
        floor.GetComponent<DrawnMesh>()!.CastsShadows = false;
        // x and z are fractions of the area's size; a w or l of 1 means the full side, anything
        // else is metres. For a 6 by 8 area the first entry gives a strip at x = -3, 0.25 wide and
        // 8 long.
        foreach (var (x, z, w, l) in new[] { (-0.5f, 0f, 0.25f, 1f), (0.5f, 0f, 0.25f, 1f), (0f, -0.5f, 1f, 0.25f), (0f, 0.5f, 1f, 0.25f) })
        {
            var edge = Shape(world, "Area edge", Mesh.UnitBox, LineYellow, new Vector3(x * size.X, 0.015f - (size.Y / 2f), z * size.Z), new Vector3(w == 1f ? size.X : w, 0.01f, l == 1f ? size.Z : l), marks.Transform);
            edge.GetComponent<DrawnMesh>()!.CastsShadows = false;
        }

        var glow = Shape(world, "Glow", Mesh.UnitBox, AreaColor.WithAlpha(0.12f), Vector3.Zero, size, marks.Transform, unlit: true);
        glow.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var trigger = area.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        Mark(area, MarkerShape.Square, AreaColor);
        var objective = area.AddComponent<RemoveIceObjective>();
        // This count is what is still to do: LevelStages.Push calls the step done once it is 0 or
        // less.
        objective.NumberOFBlockToRemove = count;
        objective.next = next;
        objective.ObjectiveText = $"Push {count} blocks into the marked area";
        return objective;
    }

    /// <summary>A car on a fixed loop: a kinematic body that pushes what it meets and is never pushed.</summary>
    public static TrafficCar Traffic(LevelSite site, string name, IReadOnlyList<Vector3> loop, float distance, float speed, Color paint)
    {
        var world = site.World;
        var car = new SceneObject(world, name, site.Level.Transform);
        var collider = car.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.9f, 1.4f, 4.4f);
        Shape(world, "Body", Mesh.UnitBox, paint, new Vector3(0f, -0.1f, 0f), new Vector3(1.9f, 0.8f, 4.4f), car.Transform);
        Shape(world, "Cabin", Mesh.UnitBox, new Color(0.2f, 0.25f, 0.3f), new Vector3(0f, 0.5f, 0.3f), new Vector3(1.7f, 0.6f, 2.2f), car.Transform);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // The car's front is -Z. The body ends at 2.2, so a lamp 0.02 thick centred at 2.21
            // lies just outside its face.
            Shape(world, "Head lamp", Mesh.UnitBox, new Color(1f, 0.95f, 0.7f), new Vector3(x, -0.05f, -2.21f), new Vector3(0.4f, 0.18f, 0.02f), car.Transform, unlit: true);
            Shape(world, "Tail lamp", Mesh.UnitBox, new Color(0.9f, 0.1f, 0.1f), new Vector3(x, -0.05f, 2.21f), new Vector3(0.4f, 0.18f, 0.02f), car.Transform, unlit: true);
        }

        var body = car.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.FallsUnderGravity = false;
        var driver = car.AddComponent<TrafficCar>();
        driver.Loop = loop;
        driver.Distance = distance;
        driver.Speed = speed;
        // The car has no position until here, and the loop and distance must be set first.
        driver.Place();
        Mark(car, MarkerShape.Circle, paint, 7f);
        return driver;
    }
}
