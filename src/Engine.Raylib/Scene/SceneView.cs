/*
 * Derives two forms of the same camera: a Camera3D for Raylib to draw with and a frustum for
 * culling. Both come from the same position, direction and clip distances, so a change to one has
 * to be matched in the other or visible objects will vanish.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using Raylib_cs;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>What one frame is seen through: the Raylib camera, its matrices and its frustum.</summary>
internal readonly struct SceneView
{
    public SceneView(Rendering.Camera camera, int width, int height, float drawDistance)
    {
        var t = camera.Transform;
        Position = t.Position;
        // The nearer limit wins: a far clip of 1000 with a draw distance of 300 gives 300.
        Far = MathF.Min(camera.FarClip, drawDistance);
        // A perspective projection needs a near plane above zero.
        Near = MathF.Max(0.01f, camera.NearClip);
        // Orthographic size is half the view height while Raylib expects all of it, so 5 becomes
        // 10.
        Camera3D = new Camera3D(
            Position,
            Position + t.Forward,
            t.Up,
            camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        var aspect = width / (float)height;
        var view = Matrix4x4.CreateLookAt(Position, Position + t.Forward, t.Up);
        // Unlike Camera3D, this call takes radians: 60 degrees becomes about 1.047.
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographic(camera.OrthographicSize * 2f * aspect, camera.OrthographicSize * 2f, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, aspect, Near, Far);
        Frustum = new Frustum(view * projection);
    }

    public Vector3 Position { get; }

    public float Near { get; }

    public float Far { get; }

    public Camera3D Camera3D { get; }

    public Frustum Frustum { get; }
}
