using CashRoute.Engine;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>The kinds of step the levels are made of, each done by the state of the level's own objects.</summary>
internal static class LevelStages
{
    /// <summary>Drive into <paramref name="volume"/>: done at the vehicle's first entry, which also takes it off the radar.</summary>
    public static LevelStage Reach(string goal, SceneObject volume)
    {
        var visit = volume.GetComponent<VehicleVisit>() ?? volume.AddComponent<VehicleVisit>();
        return new LevelStage(goal, () => volume.Transform, () => visit.Visited);
    }

    /// <summary>Park in each of <paramref name="bays"/>: the arrow shows the first in order not yet parked, the goal line how many are left.</summary>
    public static LevelStage Park(string goal, IReadOnlyList<ParkingArea> bays) => new(goal, () => FirstUnparked(bays)?.Transform.Parent, () => FirstUnparked(bays) is null)
    {
        Left = bays.Count > 1 ? () => Unparked(bays) : null,
        IsTarget = false,
    };

    /// <summary>Pass every waypoint of <paramref name="chain"/> in turn.</summary>
    public static LevelStage Follow(string goal, WaypointChain chain)
    {
        var points = chain.Waypoints;
        return new LevelStage(goal, () => chain.Counter.count < points.Count ? points[chain.Counter.count].Transform : null, () => chain.Counter.count >= points.Count)
        {
            Left = () => Math.Max(0, points.Count - chain.Counter.count),
            IsTarget = false,
        };
    }

    /// <summary>Push the blocks into <paramref name="area"/>.</summary>
    public static LevelStage Push(string goal, RemoveIceObjective area) => new(goal, () => area.Transform, () => area.NumberOFBlockToRemove <= 0)
    {
        Left = () => area.NumberOFBlockToRemove,
    };

    /// <summary>Walk into the vault.</summary>
    public static LevelStage Vault(string goal, VaultObjective vault) => new(goal, () => vault.Transform, () => vault.Reached);

    private static ParkingArea? FirstUnparked(IReadOnlyList<ParkingArea> bays)
    {
        for (var i = 0; i < bays.Count; i++)
        {
            if (!bays[i].AreaParked)
            {
                return bays[i];
            }
        }

        return null;
    }

    private static int Unparked(IReadOnlyList<ParkingArea> bays)
    {
        var left = 0;
        for (var i = 0; i < bays.Count; i++)
        {
            left += bays[i].AreaParked ? 0 : 1;
        }

        return left;
    }
}
