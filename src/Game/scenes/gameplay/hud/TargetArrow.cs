using System.Globalization;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Points, as seen by the main camera, at the place it is given (the level's next thing to do), and says how
/// far it is. With no place it hides its arrow.
/// </summary>
public sealed class TargetArrow : Component
{
    private int _shownMetres = int.MinValue;

    /// <summary>The arrow; its sprite is swapped for the heading.</summary>
    public Picture Arrow { get; set; } = null!;

    /// <summary>What is shown only while there is a target: the arrow's box, or the arrow itself when unset.</summary>
    public SceneObject? Shown { get; set; }

    /// <summary>Where the distance is written; optional.</summary>
    public Text? Distance { get; set; }

    /// <summary>Where distances are measured from: the vehicle while driving, the guard on foot.</summary>
    public Func<Transform> From { get; set; } = null!;

    /// <summary>The place to point at now; none hides the arrow.</summary>
    public Func<Transform?> Aim { get; set; } = static () => null;

    /// <summary>The place pointed at this frame, if any.</summary>
    public Transform? Target { get; private set; }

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
        var aim = Target = Aim();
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

        var view = Camera.Primary(World)?.Transform.Forward ?? From().Forward;
        Arrow.Sprite = ArrowSprites.For(Heading(aim!.Position - from, view));
    }
}
