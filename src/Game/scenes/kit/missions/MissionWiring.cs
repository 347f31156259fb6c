using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit.Missions;

/// <summary>
/// Puts a level's mission on its van in one call: the mission component goes on the van's root, beside the
/// drive controller, where the van's trigger contacts arrive, and is wired to the play rig, the hand-over
/// rig, the guard's briefcase and the level's parts.
/// </summary>
public static class MissionWiring
{
    /// <summary>The first level with a mission.</summary>
    public const int FirstLevel = 1;

    /// <summary>The last level with a mission.</summary>
    public const int LastLevel = 10;

    /// <summary>
    /// Adds and wires the mission of <paramref name="level"/> (1 to 10) on <paramref name="van"/>. A button on
    /// <see cref="MissionParts.Help"/> is bound to the mission's help and one on or under
    /// <see cref="MissionParts.PauseEnablePanel"/> to carrying on. Levels 1 to 3 hold the level timer from
    /// their first frame: keep the play rig's timer enabled from the start for them, since enabling it at the
    /// hand-over switches counting on.
    /// </summary>
    public static Component Add(int level, BuiltVehicle van, PlayRig play, HandOverRig handOver, MissionParts parts)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, FirstLevel);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LastLevel);
        var wiring = new Wiring(van, play, handOver, parts);
        return level switch
        {
            1 => wiring.Level1(),
            2 => wiring.Level2(),
            3 => wiring.Level3(),
            4 => wiring.Level4(),
            5 => wiring.CashSpot<level_5>((m, w) => (m.Display, m.BriefCase, m._CarControllerV3, m._GPM, m._TS, m._LM, m.SecuritySpot) = w.CashSpotFields()),
            6 => wiring.CashSpot<level_6>((m, w) => (m.Display, m.BriefCase, m._CarControllerV3, m._GPM, m._TS, m._LM, m.SecuritySpot) = w.CashSpotFields()),
            7 => wiring.CashSpot<level_7>((m, w) => (m.Display, m.BriefCase, m._CarControllerV3, m._GPM, m._TS, m._LM, m.SecuritySpot) = w.CashSpotFields()),
            8 => wiring.CashSpot<level_8>((m, w) => (m.Display, m.BriefCase, m._CarControllerV3, m._GPM, m._TS, m._LM, m.SecuritySpot) = w.CashSpotFields()),
            9 => wiring.CashSpot<level_9>((m, w) => (m.Display, m.BriefCase, m._CarControllerV3, m._GPM, m._TS, m._LM, m.SecuritySpot) = w.CashSpotFields()),
            _ => wiring.CashSpot<level_10>((m, w) => (m.Display, m.BriefCase, m._CarControllerV3, m._GPM, m._TS, m._LM, m.SecuritySpot) = w.CashSpotFields()),
        };
    }

    private static void Bind(SceneObject? control, Action press)
    {
        if (control.IsAlive() && control.GetComponentInChildren<Button>(includeInactive: true) is { } button)
        {
            button.OnClick.AddListener(press);
        }
    }

    private sealed class Wiring(BuiltVehicle van, PlayRig play, HandOverRig handOver, MissionParts parts)
    {
        // Unwired on purpose when the level left a part out: the mission reports it when it reaches it.
        private SceneObject Display => parts.Display!;

        private SceneObject BriefCase => handOver.Control.GetComponent<HandIK>()!.Briefcase!;

        public level_1 Level1()
        {
            var m = van.Root.AddComponent<level_1>();
            m.CheckPointPanel = parts.CheckPointPanel!;
            m.BriefCase = BriefCase;
            m._TS = handOver.Control;
            m._VKTCanvas = handOver.DrivingPanel.SceneObject;
            m._GPM = play.Play;
            m.PauseEnablePanel = parts.PauseEnablePanel!;
            m.Help = parts.Help!;
            m.LevelCompletePanel = parts.LevelCompletePanel!;
            m._CarControllerV3 = van.Drive;
            Bind(parts.Help, m.HelpButton);
            Bind(parts.PauseEnablePanel, m.PauseEnable);
            return m;
        }

        public level_2 Level2()
        {
            var m = van.Root.AddComponent<level_2>();
            m.Display = Display;
            m.BriefCase = BriefCase;
            m.Help = parts.Help!;
            m._TS = handOver.Control;
            m._VKTCanvas = handOver.DrivingPanel.SceneObject;
            m.LevelCompletePanel = parts.LevelCompletePanel!;
            m._GPM = play.Play;
            m.PauseEnablePanel = parts.PauseEnablePanel!;
            m._CarControllerV3 = van.Drive;
            Bind(parts.Help, m.HelpButton);
            Bind(parts.PauseEnablePanel, m.PauseEnable);
            return m;
        }

        public level_3 Level3()
        {
            var m = van.Root.AddComponent<level_3>();
            m.BriefCase = BriefCase;
            m._GPM = play.Play;
            m.Help = parts.Help!;
            m.Display = Display;
            m._VKTCanvas = handOver.DrivingPanel.SceneObject;
            m.PauseEnablePanel = parts.PauseEnablePanel!;
            m.LevelCompletePanel = parts.LevelCompletePanel!;
            m._TS = handOver.Control;
            m._CarControllerV3 = van.Drive;
            Bind(parts.Help, m.HelpButton);
            Bind(parts.PauseEnablePanel, m.PauseEnable);
            return m;
        }

        public level_4 Level4()
        {
            var m = van.Root.AddComponent<level_4>();
            m.BriefCase = BriefCase;
            m._CarControllerV3 = van.Drive;
            m._GPM = play.Play;
            m._TS = handOver.Control;
            m._LM = play.Levels;
            m.SecuritySpot = parts.SecuritySpots!;
            return m;
        }

        /// <summary>Levels 5 to 10 have the same fields on six separate classes.</summary>
        public T CashSpot<T>(Action<T, Wiring> wire)
            where T : Component, new()
        {
            var m = van.Root.AddComponent<T>();
            wire(m, this);
            return m;
        }

        /// <summary>The fields of levels 5 to 10, in their declaration order.</summary>
        public (SceneObject, SceneObject, DriveController, GamePlayManager, TestScript, LevelManager, SceneObject[]) CashSpotFields() =>
            (Display, BriefCase, van.Drive, play.Play, handOver.Control, play.Levels, parts.SecuritySpots!);
    }
}
