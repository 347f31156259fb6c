using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>
/// A sky around the camera, fading from the horizon colour to the zenith colour, with stars and a moon when
/// asked for; fog never covers it.
/// </summary>
public sealed class SkyDome : RegisteredComponent<SkyDome>
{
    private float _stars;
    private float _moonSize;
    private Vector3 _moonDirection = Vector3.Normalize(new Vector3(-0.55f, 0.5f, -0.65f));

    /// <summary>Colour straight overhead.</summary>
    public Color Zenith { get; set; } = new(0.25f, 0.5f, 0.9f);

    /// <summary>Colour at the horizon.</summary>
    public Color Horizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Colour below the horizon.</summary>
    public Color Ground { get; set; } = new(0.35f, 0.35f, 0.33f);

    /// <summary>How bright the star field shows, 0 (none, the default) to 1; values outside are clamped.</summary>
    public float Stars
    {
        get => _stars;
        set => _stars = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Angular diameter of the moon's disc in degrees; 0 (the default) draws no moon. At most 20.</summary>
    public float MoonSize
    {
        get => _moonSize;
        set => _moonSize = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 20f);
    }

    /// <summary>
    /// Where the moon stands, as a direction from the viewer; kept unit length, and lifted to just above
    /// the horizon when it points below (a zero vector is ignored).
    /// </summary>
    public Vector3 MoonDirection
    {
        get => _moonDirection;
        set
        {
            if (!(value.LengthSquared() > 1e-8f) || !float.IsFinite(value.LengthSquared()))
            {
                return;
            }

            var d = Vector3.Normalize(value);
            if (d.Y < StarField.LowestSine)
            {
                var flat = new Vector2(d.X, d.Z);
                flat = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitX;
                var cos = MathF.Sqrt(1f - (StarField.LowestSine * StarField.LowestSine));
                d = new Vector3(flat.X * cos, StarField.LowestSine, flat.Y * cos);
            }

            _moonDirection = d;
        }
    }
}
