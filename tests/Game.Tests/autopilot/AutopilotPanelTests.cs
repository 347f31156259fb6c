/*
 * Checks what the autopilot does when a mission puts up a panel while the van is being driven.
 * Each test builds an AutopilotScene, which seats the guard at the wheel before the autopilot is
 * added, then swaps in its own MissionParts and steps the world. One panel only holds play until
 * its button is pressed; the others decide the outcome.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.Autopilot;

/// <summary>The panels a mission shows: a briefing is carried on from, a level-complete panel or the dialogs end the run.</summary>
public class AutopilotPanelTests
{
    /// <summary>
    /// Runs 80 units straight down −Z, the way the van faces at the origin, so it can pull away
    /// without turning.
    /// </summary>
    private static readonly Route Ahead = new([new DriveLeg([Vector3.Zero, new(0f, 0f, -80f)], 8f, StopAtEnd: true)]);

    [Fact]
    public void Briefing_HoldingPlay_IsCarriedOnFromAfterAMomentAndTheDriveGoesOn()
    {
        using var game = new GameWorld();
        var scene = new AutopilotScene(game, Ahead);
        var (hold, button) = Briefing(game.World);
        var pressed = 0;
        button.Clicked.Subscribe(() =>
        {
            pressed++;
            // The handler itself takes the panel down, so the van's later speed depends on the
            // button really being clicked.
            hold.Deactivate();
        });
        scene.Session.Parts = new MissionParts { PauseEnablePanel = hold };

        game.Step(20);
        Assert.Equal(0, pressed);
        Assert.True(MathF.Abs(scene.Van.Drive.CurrentSpeed) < 0.3f, "drove on under the briefing");

        Assert.True(game.Runner.StepUntil(() => pressed > 0, 120));
        Assert.True(game.Runner.StepUntil(() => scene.Van.Drive.CurrentSpeed > 2f, 300));
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData("complete", AutopilotOutcome.Won)]
    [InlineData("success", AutopilotOutcome.Won)]
    [InlineData("fail", AutopilotOutcome.Lost)]
    public void EndPanel_Shown_DecidesTheOutcomeOnce(string shown, AutopilotOutcome expected)
    {
        using var game = new GameWorld();
        var scene = new AutopilotScene(game, Ahead);
        var complete = new SceneObject(game.World, "Level complete", active: false);
        scene.Session.Parts = new MissionParts { LevelCompletePanel = complete };
        var told = new List<AutopilotOutcome>();
        scene.Pilot.Finished += told.Add;
        game.Step(30);

        // The discard arm stands for "fail". The success and fail panels belong to the play rig,
        // while the complete one reaches the autopilot through MissionParts.
        var panel = shown switch
        {
            "complete" => complete,
            "success" => scene.Session.Play.Success,
            _ => scene.Session.Play.Fail,
        };
        panel.Activate();
        game.Step(5);

        Assert.Equal(expected, scene.Pilot.Outcome);
        // Comparing the whole list catches a second Finished call in the five frames after the
        // panel appears.
        Assert.Equal([expected], told);
        Assert.Null(scene.Van.Drive.ScriptedInput);
    }

    private static (SceneObject Hold, Button CarryOn) Briefing(World world)
    {
        var ui = UiFactory.Canvas(world, "Mission panels");
        var hold = UiFactory.Panel(ui, "Hold", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f)).SceneObject;
        var carryOn = UiFactory.Button(hold.GetComponent<Panel>()!, "Carry on", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 60f));
        return (hold, carryOn);
    }
}
