using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.UI;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Four marks laid out as the vehicle's wheels seen from above, front at the top: a mark is solid while its wheel
/// stands on a bay's marked ground and hollow while it is on other ground or in the air.
/// </summary>
public sealed class WheelMarks : Component
{
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public const int Corners = 4;

    private static readonly Color InColour = new(0.45f, 0.95f, 0.55f);
    private static readonly Color OutColour = new(0.68f, 0.72f, 0.8f);

    /// <summary>The player's vehicle's checker: its wheels, and the tag of marked ground.</summary>
    public ParkingChecker Checker { get; set; } = null!;

    /// <summary>One per corner, in the order of <see cref="Corners"/>.</summary>
    public Picture[] Marks { get; set; } = [];

    private readonly bool[] _lit = new bool[Corners];
    private readonly int[] _in = new int[Corners];
    private readonly int[] _all = new int[Corners];
    private WheelSuspension[] _wheels = [];
    private int[] _cornerOf = [];

    /// <summary>Whether the mark of a corner shows its wheel inside the lines.</summary>
    public bool IsLit(int corner) => _lit[corner];

    protected override void OnFirstFrame()
    {
        _wheels = [.. Checker.SceneObject.FindComponentsBelow<WheelSuspension>()];
        _cornerOf = new int[_wheels.Length];
        for (var i = 0; i < _wheels.Length; i++)
        {
            // The vehicle's front is along its -Z.
            var at = Checker.Transform.WorldToLocalPoint(_wheels[i].Transform.LocalToWorldPoint(_wheels[i].MountPoint));
            _cornerOf[i] = (at.Z > 0f ? 2 : 0) + (at.X > 0f ? 1 : 0);
        }

        for (var corner = 0; corner < Corners; corner++)
        {
            Show(corner, lit: false);
        }
    }

    protected override void OnLateFrame()
    {
        Array.Clear(_in);
        Array.Clear(_all);
        for (var i = 0; i < _wheels.Length; i++)
        {
            var corner = _cornerOf[i];
            _all[corner]++;
            if (_wheels[i].TryGetContact(out var hit) && hit.Surface.IsAlive() && hit.Surface.SceneObject.HasTag(Checker.ParkingTag))
            {
                _in[corner]++;
            }
        }

        for (var corner = 0; corner < Corners; corner++)
        {
            var lit = _all[corner] > 0 && _in[corner] == _all[corner];
            if (lit != _lit[corner])
            {
                Show(corner, lit);
            }
        }
    }

    private void Show(int corner, bool lit)
    {
        _lit[corner] = lit;
        var mark = Marks[corner];
        mark.Sprite = lit ? SlotIcons.WheelIn : SlotIcons.WheelOut;
        mark.Color = lit ? InColour : OutColour;
    }
}
