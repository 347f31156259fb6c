using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>A plain count that the track mission advances point by point.</summary>
public class COUNTER : Component
{
    public int count;

    protected override void OnFirstFrame() => count = 0;
}
