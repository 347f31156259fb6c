using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Fills the collect slot of the bay being parked while its countdown runs: a ring closes round the whole seconds
/// left. The slot is the first not yet done, so the row fills from the left whichever bay is parked first.
/// </summary>
public sealed class SlotCountdown : Component
{
    /// <summary>The player's vehicle's checker, whose countdown is shown.</summary>
    public ParkingChecker Checker { get; set; } = null!;

    public PickDropManament Slots { get; set; } = null!;

    /// <summary>Per slot: what the countdown shows in it, hidden in the others.</summary>
    public SceneObject[] Shown { get; set; } = [];

    /// <summary>Per slot: the ring, filled as far as the countdown has come.</summary>
    public Picture[] Rings { get; set; } = [];

    /// <summary>Per slot: the whole seconds left.</summary>
    public Text[] Seconds { get; set; } = [];

    private int _slot = -1;
    private int _secondsShown = -1;

    protected override void OnLateFrame()
    {
        var area = Checker._AreaParked;
        var progress = BayCountdown.Progress(area);
        var level = Slots._collectionObjective;
        var slot = progress is null || level is null ? -1 : level.collectedObjectives;
        if (slot >= Math.Min(Slots.itemstopick, Shown.Length))
        {
            slot = -1;
        }

        if (slot != _slot)
        {
            if (_slot >= 0)
            {
                Shown[_slot].Deactivate();
            }

            if (slot >= 0)
            {
                Shown[slot].Activate();
            }

            _slot = slot;
            _secondsShown = -1;
        }

        if (slot < 0)
        {
            return;
        }

        Rings[slot].FillFraction = progress!.Value;
        var left = (int)MathF.Ceiling(area!.m_ParkingImage.FillFraction * area.parkingTime);
        if (left != _secondsShown)
        {
            Seconds[slot].Content = left.ToString(CultureInfo.InvariantCulture);
            _secondsShown = left;
        }
    }
}
