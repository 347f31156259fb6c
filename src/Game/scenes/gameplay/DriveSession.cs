using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Gameplay;

/// <summary>
/// What the gameplay scene built for the level being played, in one place for whoever drives it from
/// outside the player's hands (the autopilot) or shows it (the heads-up display): the plan, the vehicle,
/// the guard, the rigs and the mission's panels.
/// </summary>
public sealed class DriveSession : Component
{
    public LevelPlan Plan { get; set; } = null!;

    public BuiltVehicle Vehicle { get; set; } = null!;

    public GuardController Guard { get; set; } = null!;

    public PlayRig Play { get; set; } = null!;

    public HandOverRig HandOver { get; set; } = null!;

    public CameraRig Cameras { get; set; } = null!;

    public MissionParts Parts { get; set; } = null!;

    /// <summary>The level's mission component, on the vehicle.</summary>
    public Component Mission { get; set; } = null!;

    /// <summary>The session of the world's gameplay scene; none outside it.</summary>
    public static DriveSession? Of(World world) => world.FindFirst<DriveSession>();
}
