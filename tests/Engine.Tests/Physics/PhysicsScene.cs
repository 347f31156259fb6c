using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures made in code.</summary>
public static class PhysicsScene
{
    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static SceneObject Ground(this TestWorld w, float size = 40f, string tag = "Untagged")
    {
        var ground = w.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));
        ground.Tag = tag;
        return ground;
    }

    /// <summary>An object with a box collider at a world position.</summary>
    public static SceneObject Box(this TestWorld w, string name, Vector3 position, Vector3? size = null, SceneObject? parent = null, bool trigger = false)
    {
        var obj = w.Object(name, parent);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>Makes the object a body; gravity off unless asked, so motion is the test's own.</summary>
    public static PhysicsBody Body(this SceneObject obj, float mass = 1f, bool gravity = false, bool kinematic = false)
    {
        var rb = obj.AddComponent<PhysicsBody>();
        rb.Mass = mass;
        rb.FallsUnderGravity = gravity;
        rb.IsKinematic = kinematic;
        return rb;
    }

    public static ContactLog Log(this SceneObject obj) => obj.AddComponent<ContactLog>();
}
