using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

public sealed partial record VehicleEntry
{
    /// <summary>
    /// Builds a copy for show under <paramref name="parent"/> (its root at the parent's origin, wheels on the
    /// parent's ground <see cref="WheelLayout.RideHeight"/> below): the body and the wheels as drawn, with no
    /// body, no colliders and no drive controller, so it neither falls nor drives.
    /// </summary>
    public SceneObject BuildDisplay(World world, Transform parent, string? name = null)
    {
        var root = new SceneObject(world, name ?? Name, parent);
        var body = new SceneObject(world, "Body", root.Transform);
        body.Transform.LocalPosition = new System.Numerics.Vector3(0f, Wheels.RideHeight, 0f);
        Model(world, body.Transform);
        for (var i = 0; i < 4; i++)
        {
            DrawnWheel(world, body.Transform, Wheels.RestCentre(i), i);
        }

        foreach (var collider in root.FindComponentsBelow<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
        }

        return root;
    }
}
