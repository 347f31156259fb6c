using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Levels;

/// <summary>Shows the distance driven in whole metres on the label of its own object.</summary>
public class DistanceUpdater : Component
{
    public DistanceTraved distanceScript = null!;
    public float distance;

    private Text _text = null!;

    protected override void OnEnabled() => _text = GetComponent<Text>()!;

    protected override void OnFrame()
    {
        distance = distanceScript.distanceCovered;
        _text.Content = Math.Truncate(distance).ToString(CultureInfo.InvariantCulture) + " m";
    }
}
