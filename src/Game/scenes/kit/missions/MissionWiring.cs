using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;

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
            2 => wiring.TypedBriefing<level_2>(),
            3 => wiring.TypedBriefing<level_3>(),
            4 => wiring.CashSpot<level_4>(),
            5 => wiring.CashSpotWithDisplay<level_5>(),
            6 => wiring.CashSpotWithDisplay<level_6>(),
            7 => wiring.CashSpotWithDisplay<level_7>(),
            8 => wiring.CashSpotWithDisplay<level_8>(),
            9 => wiring.CashSpotWithDisplay<level_9>(),
            _ => wiring.CashSpotWithDisplay<level_10>(),
        };
    }

    private static void Bind(SceneObject? control, Action press)
    {
        if (control.IsAlive() && control.FindComponentBelow<Button>(includeInactive: true) is { } button)
        {
            button.Clicked.Subscribe(press);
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
            BindBriefing(m.HelpButton, m.PauseEnable);
            return m;
        }

        /// <summary>Levels 2 and 3: the same fields and controls, on their own classes.</summary>
        public T TypedBriefing<T>()
            where T : TypedBriefingMission<T>, new()
        {
            var m = van.Root.AddComponent<T>();
            m.Display = Display;
            m.BriefCase = BriefCase;
            m.Help = parts.Help!;
            m._TS = handOver.Control;
            m._VKTCanvas = handOver.DrivingPanel.SceneObject;
            m.LevelCompletePanel = parts.LevelCompletePanel!;
            m._GPM = play.Play;
            m.PauseEnablePanel = parts.PauseEnablePanel!;
            m._CarControllerV3 = van.Drive;
            BindBriefing(m.HelpButton, m.PauseEnable);
            return m;
        }

        /// <summary>Levels 4 to 10: the same fields on each level's own class.</summary>
        public T CashSpot<T>()
            where T : CashSpotMission<T>, new()
        {
            var m = van.Root.AddComponent<T>();
            m.BriefCase = BriefCase;
            m._CarControllerV3 = van.Drive;
            m._GPM = play.Play;
            m._TS = handOver.Control;
            m._LM = play.Levels;
            m.SecuritySpot = parts.SecuritySpots!;
            return m;
        }

        /// <summary>Levels 5 to 10: a cash spot with the display shown from the start.</summary>
        public T CashSpotWithDisplay<T>()
            where T : CashSpotMissionWithDisplay<T>, new()
        {
            var m = CashSpot<T>();
            m.Display = Display;
            return m;
        }

        // The help control asks for the briefing again; the one button under the hold panel carries on.
        private void BindBriefing(Action help, Action carryOn)
        {
            Bind(parts.Help, help);
            Bind(parts.PauseEnablePanel, carryOn);
        }
    }
}
