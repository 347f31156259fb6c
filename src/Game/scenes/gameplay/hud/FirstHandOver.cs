using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Rigs;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Tells whether the guard has yet taken the wheel in this drive: until then the player's first job is to walk
/// to the vehicle's driver door, whatever the level asks for after that.
/// </summary>
public sealed class FirstHandOver : Component
{
    /// <summary>The hint shown until the guard first takes the wheel of the vehicle called <paramref name="noun"/>.</summary>
    public static string WalkTo(string noun) => $"Walk to the driver's door of the {noun}, on its left by the front";

    public HandOverRig HandOver { get; set; } = null!;

    /// <summary>True from the first frame the vehicle has a driver.</summary>
    public bool HasDriven { get; private set; }

    protected override void OnFrame() => HasDriven |= HandOver.IsDriving;
}
