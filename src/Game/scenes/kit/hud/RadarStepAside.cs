using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Scenes.Kit.Hud;

/// <summary>
/// Fades the radar while a target marked on the map is seen behind it, so the radar never hides what the player
/// is driving at (the blocks being pushed, a bay, the finish); it comes back once the view is clear.
/// </summary>
public sealed class RadarStepAside : Component
{
    /// <summary>How opaque the radar is while a target is behind it.</summary>
    public const float FadedAlpha = 0.2f;

    private const float FadeSeconds = 0.25f;

    // A marker sits at its target's centre; the target itself reaches a little further on the screen (reference pixels).
    private const float Reach = 28f;

    private float _alpha = 1f;
    private Canvas? _canvas;

    /// <summary>The radar's picture.</summary>
    public Picture Radar { get; set; } = null!;

    /// <summary>Objects whose own markers are not targets: the vehicle and the guard.</summary>
    public List<SceneObject> Own { get; } = [];

    /// <summary>Markers that are not targets either (cars in the traffic, say).</summary>
    public Func<MinimapMarker, bool> Ignore { get; set; } = static _ => false;

    /// <summary>True while a target is seen behind the radar this frame.</summary>
    public bool Covering { get; private set; }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        Covering = Camera.Primary(World) is { } camera && AnyTargetBehind(camera);
        var goal = Covering ? FadedAlpha : 1f;
        var step = Clock.RealFrameSeconds / FadeSeconds;
        _alpha = _alpha < goal ? MathF.Min(goal, _alpha + step) : MathF.Max(goal, _alpha - step);
        Radar.Color = Radar.Color.WithAlpha(_alpha);
    }

    private bool AnyTargetBehind(Camera camera)
    {
        var rect = Radar.ScreenRect;
        _canvas ??= Radar.FindComponentAbove<Canvas>();
        var reach = Reach * (_canvas?.ScaleFactor ?? 1f);
        var area = new Rect(rect.X - reach, rect.Y - reach, rect.Width + (2f * reach), rect.Height + (2f * reach));
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        var markers = MinimapMarkers.Of(World).All;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker.IsActive || IsOwn(marker.Transform) || Ignore(marker))
            {
                continue;
            }

            if (camera.WorldToScreen(marker.Transform.Position, screen) is { } seen && area.Contains(seen))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsOwn(Transform marker)
    {
        for (var i = 0; i < Own.Count; i++)
        {
            if (Own[i].IsAlive() && marker.IsChildOf(Own[i].Transform))
            {
                return true;
            }
        }

        return false;
    }
}
