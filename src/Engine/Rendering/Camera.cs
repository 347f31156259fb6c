using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>A perspective (or top-down orthographic) view through its object's transform, looking along −Z.</summary>
public sealed class Camera : RegisteredComponent<Camera>
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string PrimaryTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance to the nearest plane drawn, in world units.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Distance to the farthest plane drawn, in world units.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Orthographic projection (top-down views); <see cref="OrthographicSize"/> is half the view height.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when <see cref="Orthographic"/> is on.</summary>
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>Colour behind everything when there is no sky.</summary>
    public Color Background { get; set; } = new(0.45f, 0.65f, 0.9f);

    /// <summary>Among several enabled cameras the highest depth draws.</summary>
    public float DrawOrder { get; set; }

    /// <summary>The enabled camera tagged <see cref="PrimaryTag"/> (else any enabled one) with the highest depth, or null.</summary>
    public static Camera? Primary(World world)
    {
        Camera? best = null;
        foreach (var camera in RenderRegistry.Of(world).Cameras)
        {
            var better = best is null
                || (camera.CompareMain() && !best.CompareMain())
                || (camera.CompareMain() == best.CompareMain() && camera.DrawOrder > best.DrawOrder);
            if (better)
            {
                best = camera;
            }
        }

        return best;
    }

    /// <summary>
    /// Where <paramref name="point"/> is seen on a screen of <paramref name="screen"/> pixels (origin top left, Y
    /// down), or null when it lies behind the camera. Points off the sides answer positions outside the screen.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 point, Vector2 screen)
    {
        var t = Transform;
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var near = MathF.Max(0.01f, NearClip);
        var far = MathF.Max(near * 2f, FarClip);
        var view = Matrix4x4.CreateLookAt(t.Position, t.Position + t.Forward, t.Up);
        var projection = Orthographic
            ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * aspect, OrthographicSize * 2f, near, far)
            : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, near, far);
        var clip = Vector4.Transform(new Vector4(point, 1f), view * projection);
        if (clip.W <= 1e-5f || (Orthographic && Vector3.Dot(point - t.Position, t.Forward) < 0f))
        {
            return null;
        }

        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector2((ndc.X + 1f) * 0.5f * screen.X, (1f - ndc.Y) * 0.5f * screen.Y);
    }

    private bool CompareMain() => SceneObject.HasTag(PrimaryTag);
}
