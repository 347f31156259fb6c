using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Props;

/// <summary>
/// A lamp's light at night: a soft round pool on the ground under its head and a faint halo round the head,
/// one see-through unlit mesh with a radial gradient, drawn in a single call. It makes its renderer only when
/// first shown, so a scene that merges its lamps' drawn parts leaves the light whole.
/// </summary>
public sealed class LightPool : Component
{
    private const int GradientSize = 64;
    private static readonly Lazy<Texture> SharedGradient = new(() => Gradient(GradientSize));

    /// <summary>The light's colour; its alpha is how strong the pool's centre shows.</summary>
    public Color Color { get; set; } = new(1f, 0.82f, 0.5f, 0.46f);

    /// <summary>What is drawn: the pool and the halo, in this object's space.</summary>
    public Mesh? Shape { get; set; }

    /// <summary>The drawn light, once shown.</summary>
    public DrawnMesh? Renderer { get; private set; }

    /// <summary>White fading from opaque at the centre to clear at the rim, brighter towards the middle; <paramref name="size"/> pixels a side.</summary>
    public static Texture Gradient(int size)
    {
        var texture = new Texture(size, size, "light pool");
        var middle = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = MathF.Min(1f, new Vector2(x - middle, y - middle).Length() / MathF.Max(middle, 0.5f));
                texture.SetPixel(x, y, Color.White.WithAlpha(Falloff(r)));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>How much light reaches <paramref name="r"/> of the way out from the centre (0 to 1): a bright core and a long soft edge.</summary>
    public static float Falloff(float r)
    {
        var t = Math.Clamp(1f - r, 0f, 1f);
        var soft = t * t * (3f - (2f * t));
        return (0.75f * soft) + (0.25f * MathF.Pow(t, 6f));
    }

    protected override void OnEnabled()
    {
        if (Renderer is not null || Shape is null)
        {
            return;
        }

        Renderer = SceneObject.AddComponent<DrawnMesh>();
        Renderer.Mesh = Shape;
        Renderer.Material = new Material(Color, SharedGradient.Value) { Unlit = true };
        Renderer.CastsShadows = false;
    }
}
