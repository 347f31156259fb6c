using System.Globalization;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Packages.Minimap;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Points, as seen by the main camera, at the nearest shown map marker that is not on the player's own vehicle
/// or guard (the levels mark each target so), and says how far it is. With no target it hides its arrow.
/// </summary>
public sealed class TargetArrow : Component
{
    private int _shownMetres = int.MinValue;

    /// <summary>The arrow; its sprite is swapped for the heading.</summary>
    public Image Arrow { get; set; } = null!;

    /// <summary>What is shown only while there is a target: the arrow's box, or the arrow itself when unset.</summary>
    public SceneObject? Shown { get; set; }

    /// <summary>Where the distance is written; optional.</summary>
    public Text? Distance { get; set; }

    /// <summary>The objects whose own markers are not targets: the vehicle and the guard.</summary>
    public List<SceneObject> Own { get; } = [];

    /// <summary>Where distances are measured from: the vehicle while driving, the guard on foot.</summary>
    public Func<Transform> From { get; set; } = null!;

    /// <summary>A place to point at before any marker (the van's door before the first drive); none when it answers null.</summary>
    public Func<Transform?> Override { get; set; } = static () => null;

    /// <summary>The marker pointed at this frame, if any (none while <see cref="Override"/> has a place).</summary>
    public MinimapMarker? Target { get; private set; }

    /// <summary>The nearest marker to <paramref name="from"/> that is shown and not on one of <paramref name="own"/> or below it.</summary>
    public static MinimapMarker? Nearest(IEnumerable<MinimapMarker> markers, Vector3 from, IReadOnlyCollection<SceneObject> own)
    {
        MinimapMarker? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var marker in markers)
        {
            if (!marker.IsAlive() || !marker.IsActive || !marker.Enabled || !marker.SceneObject.IsActiveInScene || IsOwn(marker.Transform, own))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(marker.Transform.Position, from);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = marker;
            }
        }

        return best;
    }

    /// <summary>The heading of <paramref name="offset"/> clockwise from a view that looks along <paramref name="forward"/>, on the ground.</summary>
    public static float Heading(Vector3 offset, Vector3 forward)
    {
        var ahead = new Vector2(forward.X, forward.Z);
        var way = new Vector2(offset.X, offset.Z);
        if (ahead.LengthSquared() < 1e-8f || way.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        ahead = Vector2.Normalize(ahead);
        // Right of the view on the ground, for a Y-up world where forward −Z has right +X.
        var right = new Vector2(-ahead.Y, ahead.X);
        return MathF.Atan2(Vector2.Dot(way, right), Vector2.Dot(way, ahead));
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        var from = From().Position;
        var place = Override();
        Target = place is null ? Nearest(MinimapMarkers.Of(World).All, from, Own) : null;
        var aim = place ?? Target?.Transform;
        var shown = aim is not null;
        var box = Shown ?? Arrow.SceneObject;
        if (box.IsActiveSelf != shown)
        {
            box.Active = shown;
        }

        if (Distance.IsAlive())
        {
            // Written only when the whole metres change, not every frame.
            var metres = shown ? (int)MathF.Round(Vector3.Distance(aim!.Position, from)) : -1;
            if (metres != _shownMetres)
            {
                _shownMetres = metres;
                Distance.Content = shown ? metres.ToString(CultureInfo.InvariantCulture) + " m" : string.Empty;
            }
        }

        if (!shown)
        {
            return;
        }

        var view = Camera.Main(World)?.Transform.Forward ?? From().Forward;
        Arrow.Sprite = ArrowSprites.For(Heading(aim!.Position - from, view));
    }

    private static bool IsOwn(Transform marker, IReadOnlyCollection<SceneObject> own)
    {
        for (var t = marker; t is not null; t = t.Parent)
        {
            if (own.Contains(t.SceneObject))
            {
                return true;
            }
        }

        return false;
    }
}
