using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>Small builders for the sandbox: drawn boxes, cylinders and spheres, with or without a box collider.</summary>
internal static class SandboxParts
{
    /// <summary>A drawn mesh scaled to <paramref name="size"/>, optionally under a parent.</summary>
    public static SceneObject Shape(World world, string name, Mesh mesh, Color color, Vector3 position, Vector3 size, Transform? parent = null, bool unlit = false)
    {
        var obj = new SceneObject(world, name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color) { Unlit = unlit };
        return obj;
    }

    /// <summary>A drawn box that is also a box collider of the same size.</summary>
    public static SceneObject Solid(World world, string name, Color color, Vector3 position, Vector3 size, Transform? parent = null, string tag = SceneObject.DefaultTag)
    {
        var obj = Shape(world, name, Mesh.UnitBox, color, position, size, parent);
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>A painted mark lying on a surface at height <paramref name="y"/>: drawn only, no shadow, no collider.</summary>
    public static void Paint(World world, string name, Color color, float x, float y, float z, float width, float length)
    {
        var mark = Shape(world, name, Mesh.UnitBox, color, new Vector3(x, y + 0.003f, z), new Vector3(width, 0.006f, length));
        mark.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
