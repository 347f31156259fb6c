using System.Numerics;
using CashRoute.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

/// <summary>
/// Static level geometry from a <see cref="Rendering.Mesh"/>'s triangles, scaled with the object. The
/// triangles have no volume, so they add no mass; meant for objects without a <see cref="PhysicsBody"/>.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    /// <summary>The mesh whose triangles collide; null collides with nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ColliderPlacement placement, List<RigidBodyShape> into)
    {
        if (_mesh is not { Triangles.Length: >= 3 })
        {
            return;
        }

        var vertices = new JVector[_mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = placement.ToBody(_mesh.Vertices[i]);
        }

        var triangles = new TriangleMesh(vertices, _mesh.Triangles, ignoreDegenerated: true);
        for (var i = 0; i < triangles.Indices.Length; i++)
        {
            into.Add(new MeshTriangleShape(this, triangles, i));
        }
    }

    internal override Vector3 LocalCenter => _mesh?.BoundsCenter ?? Vector3.Zero;
}
