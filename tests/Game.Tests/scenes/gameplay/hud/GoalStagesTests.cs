/*
 * Lets the autopilot play one level to its end and checks in each frame that the HUD's arrow
 * points at something still to be done. The step callback first updates Reached, which remembers
 * how far play has got, then asks it why the arrow's target would be wrong. The first such reason
 * stops the run and goes into the failure message. The same callback collects the goal line's
 * texts, whose count and first entry are checked after the run.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The arrow and the goal line over a whole level played by the autopilot.</summary>
public sealed class GoalStagesTests
{
    /// <summary>
    /// The second number counts how often the goal line takes on a new text before its colon, the
    /// first text included. A text that comes back after another one counts again, as only the last
    /// entry is compared.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(5, 2)]
    [InlineData(6, 4)]
    [InlineData(7, 2)]
    [InlineData(8, 4)]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    public void Arrow_WhileTheAutopilotPlaysTheLevel_PointsEveryFrameAtSomethingNotYetReached(int level, int goals)
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, level);
        game.Step();
        var session = DriveSession.Of(game.World)!;
        var hud = game.World.FindAll<Canvas>().Single(c => c.SceneObject.Name == "HUD").SceneObject;
        var arrow = hud.GetComponent<TargetArrow>()!;
        var goal = hud.FindComponentsBelow<Text>().Single(t => t.SceneObject.Name == "Goal line");
        var reached = new Reached(session);
        var lines = new List<string>();
        string? fault = null;
        var frame = 0;

        game.Runner.StepUntil(
            () =>
            {
                frame++;
                reached.Watch();
                // Only the part before the first colon is kept, so "A: 2" after "A: 1" adds no
                // entry.
                var line = goal.Content.Split(':')[0];
                if (lines.Count == 0 || lines[^1] != line)
                {
                    lines.Add(line);
                }

                // A won level has no target to judge, but the run goes on until the autopilot
                // reports its outcome, which is asserted below.
                if (reached.LevelDone)
                {
                    return run.Outcome != AutopilotOutcome.Running;
                }

                // Having no target is a fault too. Why gives null for a good target, which leaves
                // fault null and lets play go on.
                fault = arrow.Target is not { } target ? "no target"
                    : reached.Why(target.SceneObject) is { } why ? $"{target.SceneObject.Name}: {why}"
                    : null;
                return fault is not null || run.Outcome != AutopilotOutcome.Running;
            },
            (int)AutoplayRun.FramesFor(session.Plan.TimeLimit));

        // Checked before the outcome: a fault stops the run early, and the outcome alone would
        // then say only that the autopilot had not won.
        Assert.True(fault is null, $"frame {frame}, goal \"{goal.Content}\": the arrow points at {fault}");
        Assert.Equal(AutopilotOutcome.Won, run.Outcome);
        Assert.Equal(FirstHandOver.WalkTo("van"), lines[0]);
        Assert.True(lines.Count == goals, string.Join(" / ", lines));
    }

    /// <summary>What of the level the player has reached, told from the level's own objects as play goes.</summary>
    private sealed class Reached(DriveSession session)
    {
        /// <summary>
        /// Both flags are set and not cleared, so they still hold after the guard gets out or the
        /// panel closes.
        /// </summary>
        private bool _driven;
        private bool _briefed;

        /// <summary>The level is won: nothing is left to point at.</summary>
        public bool LevelDone => session.Play.Success.IsActiveSelf || session.Parts.LevelCompletePanel is { IsActiveSelf: true };

        public void Watch()
        {
            _driven |= session.HandOver.IsDriving;
            _briefed |= session.Parts.PauseEnablePanel is { IsActiveSelf: true };
        }

        /// <summary>Why <paramref name="target"/> is not a thing still to do; none when it is one.</summary>
        public string? Why(SceneObject target)
        {
            // The first rule that fits the target decides, and a target that fits none is itself a
            // fault.
            if (target == session.Vehicle.DoorZone)
            {
                return _driven ? "the van's door, after the guard took the wheel" : null;
            }

            if (target.HasTag("CheckPoint") || target.HasTag("Traffic") || target.HasTag("Thief"))
            {
                return _briefed ? "a briefing already given" : null;
            }

            if (target.HasTag("cashspot"))
            {
                // The spot is good before the drive and during it. It is spent once the guard has
                // driven and is out of the van again.
                return _driven && !session.HandOver.IsDriving ? "the cash spot the guard got out at" : null;
            }

            if (target.HasTag("Finish"))
            {
                return null;
            }

            if (target.GetComponent<track>() is not null)
            {
                var chain = session.Plan.Waypoints!;
                // With a count of 2, the waypoints at 0 and 1 are passed and the one at 2 is still
                // to come. A track object missing from the chain gets index -1, which a count of 0
                // already exceeds, so it is reported as well.
                return chain.Counter.count > IndexOf(chain.Waypoints, target) ? "a waypoint passed" : null;
            }

            if (target.FindComponentBelow<ParkingArea>() is { } bay)
            {
                return bay.AreaParked ? "a bay parked in" : null;
            }

            if (target.GetComponent<RemoveIceObjective>() is { } area)
            {
                return area.NumberOFBlockToRemove <= 0 ? "an area already filled" : null;
            }

            if (target.GetComponent<VaultObjective>() is { } vault)
            {
                return vault.Reached ? "the vault, reached" : null;
            }

            return "something that is no target";
        }

        private static int IndexOf(IReadOnlyList<SceneObject> waypoints, SceneObject waypoint)
        {
            for (var i = 0; i < waypoints.Count; i++)
            {
                if (waypoints[i] == waypoint)
                {
                    return i;
                }
            }

            return -1;
        }
    }
}
