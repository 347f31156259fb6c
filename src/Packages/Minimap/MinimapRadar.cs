using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Packages.Minimap;

/// <summary>
/// A round radar on the screen: the ground round the player seen from above, turned so the player's heading
/// points up, with the active markers as icons and the player as an arrow in the middle. It sits on a UI
/// element; its picture is a texture redrawn after a frame's movement whenever what it shows has changed, and
/// shown by the element's image.
/// The ground is baked once from the scene's static geometry when the radar first runs (see <see cref="Bake"/>).
/// </summary>
public sealed partial class MinimapRadar : Component
{
    private readonly List<Transform> _follow = [];
    private readonly List<Transform> _notBaked = [];
    private readonly RadarInputs _inputs = new();
    private RadarDisc? _disc;
    private Vector3 _centre;
    private Vector2 _forward = new(0f, -1f);

    /// <summary>Who the radar is centred on: the first of these that is alive and active in the scene (the guard, then the van).</summary>
    public IList<Transform> Follow => _follow;

    /// <summary>Metres from the player to the rim.</summary>
    public float Range { get; set; } = 40f;

    /// <summary>The picture's width and height in pixels; a change takes effect at the next drawing.</summary>
    public int Resolution { get; set; } = 192;

    /// <summary>What is drawn into the baked ground; null takes every drawn object that has no body and carries no marker.</summary>
    public Func<DrawnMesh, bool>? MapFilter { get; set; }

    /// <summary>Objects left out of the baked ground with everything below them, whatever the filter says (things that move without a body).</summary>
    public IList<Transform> NotBaked => _notBaked;

    /// <summary>The part of the world's X–Z plane to bake (X, Z, width, depth); null takes everything that passes the filter.</summary>
    public Rect? BakeArea { get; set; }

    /// <summary>Baked cells per metre; 0 matches the radar's own scale.</summary>
    public float BakePixelsPerMetre { get; set; }

    /// <summary>The ground where nothing was baked.</summary>
    public Color Background { get; set; } = new(0.16f, 0.2f, 0.18f);

    /// <summary>How opaque the map is (icons are always opaque).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The rim's width in pixels; the rim's look is worked out once, at the first drawing.</summary>
    public float RimWidth { get; set; } = 5f;

    public Color RimColor { get; set; } = new(0.08f, 0.1f, 0.13f);

    /// <summary>The thin line inside the rim.</summary>
    public Color RimLight { get; set; } = new(0.85f, 0.9f, 1f);

    /// <summary>The player's arrow in the middle; the outline of every icon is <see cref="OutlineColor"/>.</summary>
    public Color PlayerColor { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0.05f, 0.06f, 0.08f);

    /// <summary>The player's arrow across, pixels.</summary>
    public float PlayerSize { get; set; } = 17f;

    /// <summary>A small red mark on the rim towards north (−Z); 0 hides it.</summary>
    public float NorthMarkSize { get; set; } = 9f;

    /// <summary>The picture, made when the radar is created.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The baked ground, once baked.</summary>
    public TopView? Map { get; set; }

    /// <summary>The object the radar is centred on this frame, or null when none of <see cref="Follow"/> is there.</summary>
    public Transform? Centre { get; private set; }

    /// <summary>The default filter: objects that do not move (no body above them) and are not markers' own drawings.</summary>
    public static bool IsStaticScenery(DrawnMesh renderer) =>
        renderer.FindComponentAbove<PhysicsBody>() is null && renderer.FindComponentAbove<MinimapMarker>() is null;

    /// <summary>Bakes the ground now from the drawn objects of the world that pass <see cref="MapFilter"/>.</summary>
    public void Bake()
    {
        var filter = MapFilter ?? IsStaticScenery;
        var chosen = new List<DrawnMesh>();
        foreach (var renderer in RenderRegistry.Of(World).Renderers)
        {
            if (filter(renderer) && !IsNotBaked(renderer.Transform))
            {
                chosen.Add(renderer);
            }
        }

        var ppm = BakePixelsPerMetre > 0f ? BakePixelsPerMetre : Math.Max(8, Resolution) / (2f * MathF.Max(1f, Range));
        Map = TopView.Bake(chosen, BakeArea, ppm, Background);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        var image = GetComponent<Picture>() ?? SceneObject.AddComponent<Picture>();
        image.CatchesPointer = false;
        MakeTexture(image);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (Map is null)
        {
            Bake();
        }

        Redraw();
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => RedrawIfChanged();

    private void MakeTexture(Picture image)
    {
        var size = Math.Clamp(Resolution, 8, 1024);
        Texture = new Texture(size, size, "Radar") { Smooth = true };
        image.Sprite = new Sprite(Texture);
        image.Color = Color.White;
        _disc = null;
        _inputs.Forget();
    }

    private bool IsNotBaked(Transform transform)
    {
        foreach (var root in _notBaked)
        {
            if (root.IsAlive() && transform.IsChildOf(root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Who to centre on: the first alive and active follow target.</summary>
    private Transform? FindCentre()
    {
        for (var i = 0; i < _follow.Count; i++)
        {
            var t = _follow[i];
            if (t.IsAlive() && t.SceneObject.IsActiveInScene)
            {
                return t;
            }
        }

        return null;
    }
}
