using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Tests.Support;

/// <summary>A weightless van body with a boxy shell, six metres short of a wall it faces square on.</summary>
internal static class KnockRig
{
    /// <summary>Builds the wall and the van in <paramref name="world"/> and answers the van's body.</summary>
    public static PhysicsBody VanBeforeWall(World world)
    {
        var wall = new SceneObject(world, "Wall");
        wall.Transform.Position = new Vector3(0f, 1f, -6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 1f);
        var van = new SceneObject(world, "Van");
        van.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = van.AddComponent<PhysicsBody>();
        body.Mass = 1200f;
        body.FallsUnderGravity = false;
        new SceneObject(world, "Shell", van.Transform).AddComponent<BoxCollider>().Size = new Vector3(2.2f, 1.2f, 5.4f);
        return body;
    }
}
