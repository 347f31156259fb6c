/*
 * Checks that a collider follows its object's transform, both its scale and a move by script. Rays
 * cast through the world's PhysicsWorld show where the shape really is.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

public class ColliderShapeTests
{
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 0f, 1f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(0.5f, -1f, 3f)]
    public void BoxCollider_WhenObjectIsScaled_CollidesWithItsCentreAndSizeScaled(float scaleX, float centerX, float sizeX)
    {
        using var w = new TestWorld();
        var parent = w.Object("Parent");
        parent.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        var obj = w.Object("Block", parent);
        var box = obj.AddComponent<BoxCollider>();
        box.Center = new Vector3(centerX, 0f, 0f);
        box.Size = new Vector3(sizeX, 1f, 1f);
        var origin = new Vector3(20f, 0f, 0f);

        // No Step comes first, so the query itself must take in the centre and size just set.
        Assert.True(PhysicsWorld.Of(w.World).Raycast(origin, -Vector3.UnitX, 100f, out var hit));

        // The ray comes from +x and meets that face first, at centre plus half the size, scaled by
        // the parent. Last row: (-1 + 1.5) * 0.5 = 0.25.
        Assert.Equal((centerX + (sizeX / 2f)) * scaleX, hit.Point.X, 2);
        Assert.Equal(1f, hit.Normal.X, 2);
    }

    [Fact]
    public void StaticCollider_WhenMovedByScript_IsWhereItsTransformIsAtTheNextStep()
    {
        using var w = new TestWorld();
        var wall = w.Box("Wall", Vector3.Zero);
        var physics = PhysicsWorld.Of(w.World);
        var down = -Vector3.UnitY;

        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        w.Step();

        // The old place must be empty as well: the wall may not be left behind as a second shape.
        Assert.False(physics.Raycast(new Vector3(0f, 5f, 0f), down, 10f, out _));
        Assert.True(physics.Raycast(new Vector3(5f, 5f, 0f), down, 10f, out var hit));
        Assert.Same(wall, hit.Collider.SceneObject);
    }
}
