using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Levels;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Missions;

/// <summary>
/// What every cash-spot mission does on the van: the guard carries the briefcase, and a "cashspot" volume takes
/// the wheel from the player and puts the guard at the security spot.
/// </summary>
/// <typeparam name="TMission">The level's own mission class: the one its first frame enables on the van.</typeparam>
public abstract class CashSpotMission<TMission> : Component
    where TMission : CashSpotMission<TMission>
{
    private const string CashSpotTag = "cashspot";

    public SceneObject BriefCase = null!;
    public DriveController _CarControllerV3 = null!;
    public GamePlayManager _GPM = null!;
    public TestScript _TS = null!;
    public LevelManager _LM = null!;
    public SceneObject[] SecuritySpot = null!;

    // Nothing moves it on: the first spot is always the one used.
    private int level = 0;

    /// <summary>Shows what the level shows from its start, once the briefcase is taken up and before the mission is enabled.</summary>
    protected virtual void ShowAtStart()
    {
    }

    protected override void OnFirstFrame()
    {
        _TS.GetComponent<HandIK>()!.Enabled = true;
        BriefCase.Activate();
        ShowAtStart();
        _CarControllerV3.GetComponent<TMission>()!.Enabled = true;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.HasTag(CashSpotTag))
        {
            _TS.DisableControl();
            _LM.Security.Activate();
            _LM.Security.Transform.Position = SecuritySpot[level].Transform.Position;
            _LM.Security.Transform.Rotation = SecuritySpot[level].Transform.Rotation;
        }
    }
}
