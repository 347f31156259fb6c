using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>An empty marker.</summary>
public class FailPoint : Component
{
}
