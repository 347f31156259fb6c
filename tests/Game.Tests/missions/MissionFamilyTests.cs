/*
 * Runs one test over a table of ten levels, so the missions can be compared by their kind and not
 * one by one. Each row gives the expected timer hold, the tag of the volume and the parts that
 * must be on or off after contact. The test checks the starting state, then the timer, then drives
 * into the volume and checks the staging. Names and IsOn turn the table's part names into live
 * checks on the scene, and the two kinds part ways at the end: a briefing holds play, a cash spot
 * lets it run on with the guard on foot.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Missions;

/// <summary>The ten missions side by side: what each does when it first runs, to the level timer, and at its tagged volume.</summary>
public sealed class MissionFamilyTests
{
    /// <summary>
    /// The kind of level that stops play for a message and waits for the player to carry on.
    /// </summary>
    private const string Briefing = "briefing";
    /// <summary>
    /// The kind of level that puts the guard on foot while play and the timer keep going.
    /// </summary>
    private const string CashSpot = "cash spot";

    // Release 0: no release of its own; the timer runs once play is resumed.
    public static readonly TheoryData<int, string, bool, float, string, string, string, bool> Family = new()
    {
        // level, kind, held timer, release after, tag, shown at the volume, hidden at the volume, display at start
        { 1, Briefing, true, 5f, "CheckPoint", "PauseEnablePanel Help CheckPointPanel", "", false },
        { 2, Briefing, true, 8f, "Traffic", "Help Display PauseEnablePanel", "_VKTCanvas", false },
        { 3, Briefing, true, 0f, "Thief", "Help Display DisplaySound PauseEnablePanel", "_VKTCanvas", false },
        { 4, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", false },
        { 5, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", true },
        { 6, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", true },
        { 7, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", true },
        { 8, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", true },
        { 9, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", true },
        { 10, CashSpot, false, 0f, "cashspot", "Security", "_VKTCanvas", true },
    };

    [Theory]
    [MemberData(nameof(Family))]
    public void Mission_WhenDrivenIntoItsVolume_StagesTheLevelByItsKind(int level, string kind, bool heldTimer, float release, string tag, string shown, string hidden, bool displayAtStart)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        // Taken before the wheel is handed over, because the release is counted from here and not
        // from when driving starts.
        var start = scene.Now;
        var full = scene.Timer.levelTime;
        var cashSpot = kind == CashSpot;

        // The type is matched by name, so renaming a mission class or breaking the numbering fails
        // here.
        Assert.Equal($"level_{level}", scene.Mission.GetType().Name);
        Assert.Same(scene.Van.Root, scene.Mission.SceneObject);
        Assert.True(scene.Mission.Enabled);
        Assert.Equal(!heldTimer, scene.Timer.timeEnabled);
        Assert.Equal(cashSpot, scene.Arm.Enabled);
        Assert.Equal(cashSpot, scene.Briefcase.IsActiveSelf);
        Assert.Equal(displayAtStart, scene.Display.IsActiveSelf);
        // Level 3 starts with the sound off and lists DisplaySound among the parts its briefing
        // turns on.
        Assert.Equal(level != 3, scene.DisplaySound.Enabled);

        scene.TakeTheWheel();
        if (!heldTimer)
        {
            game.Runner.StepSeconds(1f);
            Assert.True(scene.Timer.levelTimeRemaining < full);
        }
        else if (release > 0f)
        {
            // Brackets the release by a tenth of a second on either side. For level 1 the timer
            // must be off at 4.9 s and on at 5.1 s, whatever time taking the wheel used up.
            game.Runner.StepSeconds((float)(start + release - 0.1 - scene.Now));
            Assert.False(scene.Timer.timeEnabled);
            game.Runner.StepSeconds(0.2f);
            Assert.True(scene.Timer.timeEnabled);
        }
        else
        {
            // Ten seconds outlasts the 5 s and 8 s releases of the other two, so a release of this
            // kind would have shown itself.
            game.Runner.StepSeconds(10f);
            Assert.False(scene.Timer.timeEnabled);
        }

        // A timer released a moment ago has lost about 0.1 s and one held has lost nothing, while
        // a free one has run for at least 1 s. A margin of 0.2 s separates the two groups.
        Assert.Equal(heldTimer, scene.Timer.levelTimeRemaining > full - 0.2f);

        scene.Volume(tag);
        // Both kinds switch the engine off at their volume, so this one condition marks the
        // contact for the whole table.
        scene.DriveUntil(() => !scene.Drive.IsEngineRunning);

        // A part that is off fails with its name in the message. An empty list passes, as with the
        // hidden parts of level 1.
        Assert.All(Names(shown), part => Assert.True(IsOn(scene, part), $"{part} is shown"));
        Assert.All(Names(hidden), part => Assert.False(IsOn(scene, part), $"{part} is hidden"));
        Assert.False(scene.LevelCompletePanel.IsActiveSelf);
        if (cashSpot)
        {
            // Play runs on, with the guard on foot at the first spot and the van out of his hands.
            Assert.Equal(1f, scene.ClockSpeed);
            Assert.False(scene.HandOver.IsDriving);
            Assert.True(scene.HandOver.OnFootPanel.SceneObject.IsActiveSelf);
            // The guard must stand on the first spot within 0.05 units, and the next check has him
            // facing as the spot does, since a dot product close to 1 means nearly equal
            // rotations.
            Assert.True(Vector3.Distance(scene.Spots[0].Transform.Position, scene.Security.Transform.Position) < 0.05f);
            Assert.True(Quaternion.Dot(scene.Spots[0].Transform.Rotation, scene.Security.Transform.Rotation) > 0.999f);
        }
        else
        {
            Assert.Equal(0f, scene.ClockSpeed);
            Assert.True(scene.Rig.Play.PauseGamePlay);
            // The timer was let go earlier in levels 1 and 2, so the briefing has to stop it again
            // itself.
            Assert.False(scene.Timer.timeEnabled);
            Assert.False(scene.Security.IsActiveSelf);

            // Carrying on lets play and the timer run and the engine start again.
            game.Step(30);
            scene.CarryOn.Clicked.Raise();
            Assert.Equal(1f, scene.ClockSpeed);
            Assert.True(scene.Timer.timeEnabled);
            Assert.False(scene.PauseEnablePanel.IsActiveSelf);
            Assert.True(game.Runner.StepUntil(() => scene.Drive.IsEngineRunning, 30));
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no names at all. Otherwise it would yield one empty
    /// name, which IsOn rejects.
    /// </summary>
    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Most parts are read by whether their object is active, but DisplaySound by whether its
    /// component is enabled. An unknown name throws, so a misspelt table entry fails the test
    /// instead of passing as hidden.
    /// </summary>
    private static bool IsOn(MissionScene scene, string part) => part switch
    {
        "PauseEnablePanel" => scene.PauseEnablePanel.IsActiveSelf,
        "Help" => scene.Help.SceneObject.IsActiveSelf,
        "CheckPointPanel" => scene.CheckPointPanel.IsActiveSelf,
        "Display" => scene.Display.IsActiveSelf,
        "DisplaySound" => scene.DisplaySound.Enabled,
        "_VKTCanvas" => scene.HandOver.DrivingPanel.SceneObject.IsActiveSelf,
        "Security" => scene.Security.IsActiveSelf,
        _ => throw new ArgumentException($"no part {part}", nameof(part)),
    };
}
