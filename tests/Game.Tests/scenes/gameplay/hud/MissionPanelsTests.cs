/*
 * Builds the panels of a level's mission and checks which exist, which show, and when. Plan
 * supplies a small level plan for MissionPanels.Build. Describe puts the parts that were built
 * into a line of words, and Showing does the same for those on view, so one string comparison
 * covers the whole set. The briefing tests hand the panels to a MissionScene and move the van
 * through it, while the story card is tested in a full DriveRun.
 */
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.UI;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Tests.Missions;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The panels built for each level's mission: hidden at the start, and shown by the briefing missions at their contacts.</summary>
public sealed class MissionPanelsTests
{
    /// <summary>
    /// Pairs a level with the tag of the volume the van is put in to set off its briefing.
    /// </summary>
    public static readonly TheoryData<int, string> Briefings = new()
    {
        { 1, "CheckPoint" },
        { 2, "Traffic" },
        { 3, "Thief" },
    };

    /// <summary>
    /// The words follow Describe's order. A part that was not built leaves no word, except the
    /// display, which then reads "none".
    /// </summary>
    [Theory]
    [InlineData(1, "checkpoint display=none help hold complete")]
    [InlineData(2, "display=typed help hold complete")]
    [InlineData(3, "display=typed+siren help hold complete")]
    [InlineData(4, "display=none")]
    [InlineData(5, "display=line")]
    [InlineData(10, "display=line")]
    public void Build_ForALevel_GivesItsMissionsPartsAllHidden(int level, string expected)
    {
        using var game = new GameWorld();
        game.OpenScene("panels", _ => { });
        var spot = game.Object("Spot");
        var parts = MissionPanels.Build(game.World, Plan(level, spot));

        // A level without a given panel has null there, so nulls are dropped before the rest are
        // checked for being hidden.
        var shown = new[] { parts.CheckPointPanel, parts.Display, parts.Help, parts.PauseEnablePanel, parts.LevelCompletePanel }.Where(p => p is not null);
        Assert.All(shown, p => Assert.False(p!.IsActiveSelf, p.Name));
        Assert.Equal(expected, Describe(parts));
        Assert.Equal([spot], parts.SecuritySpots);
        if (parts.PauseEnablePanel is { } hold)
        {
            // The panel is still hidden at this point, so the search has to include inactive
            // objects to find its button.
            Assert.Single(hold.FindComponentsBelow<Button>(includeInactive: true));
        }
    }

    [Theory]
    [MemberData(nameof(Briefings))]
    public void Briefing_AtItsContactAndAtTheFinish_ShowsTheBuiltPanels(int level, string tag)
    {
        using var game = new GameWorld();
        MissionParts parts = null!;
        // The callback fills parts while the scene is being constructed, so the panels are there
        // for the checks that follow.
        var scene = new MissionScene(game, level, _ => parts = MissionPanels.Build(game.World, Plan(level, game.Object("Spot"))));
        scene.TakeTheWheel();
        Assert.Equal("hidden", Showing(parts));

        scene.PlaceVanIn(scene.Volume(tag));
        // Level 1 is built without a display and shows its checkpoint panel in that place.
        Assert.Equal(level == 1 ? "checkpoint help hold" : "display help hold", Showing(parts));
        Assert.Equal(0f, scene.ClockSpeed);
        if (level == 3)
        {
            Assert.True(parts.Display!.GetComponent<Speaker>()!.Enabled);
        }

        // Raises the click on the button itself, with no pointer involved. The clock, stopped by
        // the briefing, must then run again and the hold panel be gone; other panels may stay.
        parts.PauseEnablePanel!.FindComponentBelow<Button>()!.Clicked.Raise();
        game.Step();
        Assert.Equal(1f, scene.ClockSpeed);
        Assert.DoesNotContain("hold", Showing(parts), StringComparison.Ordinal);

        scene.PlaceVanIn(scene.Volume("Finish", ahead: 20f));
        // Looks for the one word only, so panels left over from the briefing do not matter here.
        Assert.Contains("complete", Showing(parts), StringComparison.Ordinal);
        Assert.Equal(0f, scene.ClockSpeed);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Display_OnHelp_StartsTypingTheBriefingAgain(int level)
    {
        using var game = new GameWorld();
        MissionParts parts = null!;
        _ = new MissionScene(game, level, _ => parts = MissionPanels.Build(game.World, Plan(level, game.Object("Spot"))));
        var text = parts.Display!.GetComponent<Text>()!;
        // The text holds the whole story before typing begins, so a shorter text after Help shows
        // that typing has started over.
        Assert.Equal(Story, text.Content);

        parts.Help!.GetComponent<Button>()!.Clicked.Raise();
        game.Step(2);

        Assert.True(parts.Display.IsActiveSelf);
        Assert.True(parts.Display.GetComponent<TextAutoType>()!.Enabled);
        Assert.True(text.Content.Length < Story.Length);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Must stay longer than what two frames of typing put out, or the length check in the display
    /// test fails.
    /// </summary>
    private const string Story = "A long enough briefing to be typed out over several frames.";

    /// <summary>
    /// Only level 1 gets a checkpoint text. The spot passed in is the one that must come back in
    /// the parts' SecuritySpots.
    /// </summary>
    private static LevelPlan Plan(int level, SceneObject spot) => new()
    {
        Number = level,
        Texts = new LevelTexts($"Level {level}", Story, level == 1 ? "Stop at the checkpoint." : string.Empty),
        TimeLimit = 100f,
        VehicleStart = new Pose(System.Numerics.Vector3.Zero, 0f),
        Route = new Route([]),
        SecuritySpots = [spot],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void StoryCard_AtTheStart_ShowsTheWholeStoryOnTheScreenThenMakesWay(int level)
    {
        using var run = new DriveRun(level);
        run.Game.Step();
        // The story's text is found by its content: no match gives null and the message below,
        // while two matches would throw.
        var text = run.World.FindAll<Text>().SingleOrDefault(t => t.Content == run.Session.Plan.Texts.Briefing);
        Assert.True(text is not null, "the story shows");
        // The text's parent is the card, the object whose edges are measured and which must later
        // be hidden.
        var card = text.SceneObject.Transform.Parent!.SceneObject;
        Assert.True(text.Wrap);
        var box = card.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(box.X >= 0f && box.X + box.Width <= 1280f && box.Y >= 0f, "on the screen");

        // Waits half a second past ShowFor's default time, so the test follows a change of that
        // default.
        run.Game.Runner.StepSeconds(new ShowFor().Seconds + 0.5f);
        Assert.False(card.IsActiveSelf);
    }

    private static string Describe(MissionParts parts)
    {
        // The kind is told from components. A typing component that is present but disabled means
        // "typed", and a speaker with a clip beside it makes that "typed+siren". Any other display
        // is a "line", so this only fits panels whose typing has not been switched on yet.
        var display = parts.Display switch
        {
            null => "none",
            { } d when d.GetComponent<TextAutoType>() is { Enabled: false } => d.GetComponent<Speaker>() is { Clip: not null } ? "typed+siren" : "typed",
            _ => "line",
        };
        var words = new List<string>();
        if (parts.CheckPointPanel is not null)
        {
            words.Add("checkpoint");
        }

        words.Add($"display={display}");
        words.AddRange(new[] { ("help", parts.Help), ("hold", parts.PauseEnablePanel), ("complete", parts.LevelCompletePanel) }.Where(p => p.Item2 is not null).Select(p => p.Item1));
        return string.Join(' ', words);
    }

    private static string Showing(MissionParts parts)
    {
        // IsAlive is asked first, so IsActiveSelf is not read on a part that fails it.
        var shown = new[]
        {
            ("checkpoint", parts.CheckPointPanel), ("display", parts.Display), ("help", parts.Help),
            ("hold", parts.PauseEnablePanel), ("complete", parts.LevelCompletePanel),
        }.Where(p => p.Item2.IsAlive() && p.Item2.IsActiveSelf).Select(p => p.Item1).ToList();
        return shown.Count == 0 ? "hidden" : string.Join(' ', shown);
    }
}
