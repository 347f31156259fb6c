namespace CashRoute.Engine.Rendering;

/// <summary>A perspective (or top-down orthographic) view through its object's transform, looking along −Z.</summary>
public sealed class Camera : RegisteredComponent<Camera>
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Orthographic projection (top-down views); <see cref="OrthographicSize"/> is half the view height.</summary>
    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 10f;

    /// <summary>Colour behind everything when there is no sky.</summary>
    public Color Background { get; set; } = new(0.45f, 0.65f, 0.9f);

    /// <summary>Among several enabled cameras the highest depth draws.</summary>
    public float Depth { get; set; }

    /// <summary>The enabled camera tagged <see cref="MainCameraTag"/> (else any enabled one) with the highest depth, or null.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var camera in RenderRegistry.Of(world).Cameras)
        {
            var better = best is null
                || (camera.CompareMain() && !best.CompareMain())
                || (camera.CompareMain() == best.CompareMain() && camera.Depth > best.Depth);
            if (better)
            {
                best = camera;
            }
        }

        return best;
    }

    private bool CompareMain() => SceneObject.HasTag(MainCameraTag);
}
