/*
 * Drives the level selection screen: which levels it shows as open, what choosing a level does,
 * and which scene is then loaded. Build stores the unlocked level, fills in the screen's
 * references and steps once, so each test begins after the screen's first frame. Choosing a level
 * or pressing play sets GameManager's SelectedLevel and asks for a scene, which the next step
 * loads. MenuWorld reports that scene as SceneIndex: 3 for a level, 1 for the showroom and -1
 * while nothing has been loaded.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.UI;
using Z;

namespace CashRoute.Game.Tests.UI;

public sealed class LevelSelectionTests : IDisposable
{
    private const int Levels = 4;
    private const string UnlockedKey = "Key_unlockedLevels";

    // What every star row holds before the screen writes to it.
    private static readonly float[] SceneFill = [0.5f, 0f, 0f];

    /// <summary>
    /// Both fields are set by Build, so each test must call it first; Dispose relies on it too.
    /// </summary>
    private MenuWorld _menu = null!;
    private LevelSelection _screen = null!;

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// The screen opens the levels from 1 up to the unlocked one, so 3 leaves only the fourth
    /// overlay up. The last row, 9 with four levels, checks that a stored number past the end opens
    /// everything and does not run off the lists.
    /// </summary>
    public static TheoryData<int, bool[], float[][]> Unlocked => new()
    {
        // unlocked level, overlays still up, star fills per row
        { 1, [false, true, true, true], [[1f, 1f, 1f], SceneFill, SceneFill, SceneFill] },
        { 3, [false, false, false, true], [[1f, 1f, 1f], [1f, 1f, 1f], [1f, 1f, 1f], SceneFill] },
        { Levels + 5, [false, false, false, false], [[1f, 1f, 1f], [1f, 1f, 1f], [1f, 1f, 1f], [1f, 1f, 1f]] },
    };

    [Theory]
    [MemberData(nameof(Unlocked))]
    public void FirstFrame_WithUnlockedLevel_OpensThoseLevelsWithThreeStarsAndLeavesTheOthersAsTheSceneHasThem(int unlocked, bool[] locked, float[][] fills)
    {
        Build(unlocked);

        Assert.Equal(locked, _screen.LockButtons.Select(o => o.IsActiveSelf));
        // The untouched rows must still hold SceneFill, which shows that the screen does not clear
        // the stars of locked levels.
        Assert.Equal(fills, _screen._RatingStars.Select(r => r._Stars.Select(s => s.FillFraction).ToArray()));
    }

    [Fact]
    public void FirstFrame_WithFewerStarRowsThanOverlays_StopsAtTheLastRow()
    {
        Build(Levels, rows: 2);

        // All four levels are unlocked, but with two star rows only the first two overlays are
        // taken down.
        Assert.Equal([false, false, true, true], _screen.LockButtons.Select(o => o.IsActiveSelf));
        Assert.All(_screen._RatingStars, r => Assert.Equal(3f, r.StarsCount));
    }

    [Fact]
    public void OnLevelSelect_OnALockedLevel_ShowsLoadingAndTheMessageSilentlyAndKeepsTheLevelToStart()
    {
        Build(unlocked: 1);
        // Moves the level to start from 1 to 2, so that it can be told apart from both the default
        // and the refused level 3.
        _screen.PlayButton(); // Level 2 is the one to start now.
        var sound = AudioSystem.Of(_menu.World);
        sound.ClearHistory();

        _screen.OnLevelSelect(3);
        _menu.Step();

        Assert.True(_screen.Loading.IsActiveSelf);
        Assert.True(_screen._lockText.IsActiveSelf);
        Assert.Empty(sound.Played);
        // Loading is shown for a locked level as well, so only this check proves that no scene was
        // asked for.
        Assert.False(_menu.World.Scenes.LoadPending);

        _screen.OnPlay();
        _menu.Step();
        // Level 2 from PlayButton is started, so the refused choice did not replace it.
        Assert.Equal(2, GameManager.Instance!.SelectedLevel);
        Assert.Equal(3, _menu.SceneIndex);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void OnLevelSelect_OnAnOpenLevel_PlaysTheClickOnTheCameraAndStartsThatLevelAtNormalTime(int level)
    {
        Build(unlocked: 3);
        // Time is stopped beforehand to show that choosing a level sets it running again.
        _menu.World.Clock.Speed = 0f;
        var sound = AudioSystem.Of(_menu.World);
        sound.ClearHistory();

        _screen.OnLevelSelect(level);

        Assert.Equal(1f, _menu.World.Clock.Speed);
        Assert.True(_screen.Loading.IsActiveSelf);
        Assert.False(_screen._lockText.IsActiveSelf);
        Assert.Equal(level, GameManager.Instance!.SelectedLevel);
        var played = Assert.Single(sound.Played);
        // The click has to be a one-shot from the camera's own audio source.
        Assert.Equal((SynthClips.ButtonClick.Name, "Main Camera", true), (played.Clip, played.Source, played.IsOneShot));
        _menu.Step();
        Assert.Equal(3, _menu.SceneIndex);
        // This is the time scale noted when the scene loaded, so normal time was back before the
        // load and not only after it.
        Assert.Equal(1f, _menu.LoadedAtTimeScale);
    }

    [Fact]
    public void OnLevelSelect_WhenTheCameraHasNoAudioSource_StillStartsTheLevel()
    {
        Build(unlocked: 1);
        _menu.World.Destroy(Camera.Primary(_menu.World)!.GetComponent<Speaker>());
        // Gives the removal of the speaker a frame to take effect before the level is chosen.
        _menu.Step();

        _screen.OnLevelSelect(1);
        _menu.Step();

        Assert.Equal(3, _menu.SceneIndex);
        Assert.Empty(AudioSystem.Of(_menu.World).Played);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(Levels + 1)]
    public void OnLevelSelect_WithNoLevelOfThatNumber_StartsNothingAndShowsNothing(int level)
    {
        // With every level unlocked, a lock can't be the reason that nothing starts. The numbers
        // tried lie just outside the valid range of 1 to 4, plus one negative.
        Build(unlocked: Levels);

        _screen.OnLevelSelect(level);
        _menu.Step();

        Assert.False(_screen.Loading.IsActiveSelf);
        Assert.False(_screen._lockText.IsActiveSelf);
        // Still -1 after a step, so no scene was loaded.
        Assert.Equal(-1, _menu.SceneIndex);
    }

    /// <summary>
    /// The level to start is 1 plus the number of presses.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void OnPlay_OnAFreshScreen_StartsLevelOnePlusEachPlayButtonPress(int presses, int expected)
    {
        Build(unlocked: 1);
        for (var i = 0; i < presses; i++)
        {
            _screen.PlayButton();
        }

        _screen.OnPlay();
        _menu.Step();

        Assert.Equal(expected, GameManager.Instance!.SelectedLevel);
        Assert.Equal(3, _menu.SceneIndex);
    }

    [Fact]
    public void OnBack_ShowsLoadingPlaysTheClickAndLoadsTheShowroom()
    {
        Build(unlocked: 1);
        var sound = AudioSystem.Of(_menu.World);
        sound.ClearHistory();

        _screen.OnBack();

        Assert.True(_screen.Loading.IsActiveSelf);
        Assert.Single(sound.Played);
        _menu.Step();
        Assert.Equal(1, _menu.SceneIndex);
    }

    private void Build(int unlocked, int rows = Levels)
    {
        // The unlocked level is stored while the world is being made, because the screen reads it
        // in its first frame.
        _menu = new MenuWorld(s => s.SetInt(UnlockedKey, unlocked));
        var world = _menu.World;
        MenuParts.Camera(world, new Vector3(0f, 0f, 5f), Vector3.Zero, Color.Black);
        var canvas = UiFactory.Canvas(world);
        _screen = canvas.SceneObject.AddComponent<LevelSelection>();
        _screen.buttonaudio = SynthClips.ButtonClick;
        // Overlays are in level order, so the one at index 0 belongs to level 1.
        _screen.LockButtons = [.. Enumerable.Range(1, Levels).Select(i => _menu.Object($"Lock {i}"))];
        _screen._RatingStars = [.. Enumerable.Range(0, rows).Select(i => Row(canvas))];
        _screen.Loading = _menu.Object("Loading", active: false);
        _screen._lockText = _menu.Object("Lock message", active: false);
        // Runs the screen's first frame, which must come after the lists and objects above are
        // set.
        _menu.Step();
    }

    private static RatingsStars Row(Canvas canvas)
    {
        var row = StarRow.Build(canvas, Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < SceneFill.Length; i++)
        {
            // Gives each star a known fill, so that a row the screen never wrote to can be
            // recognised.
            row._Stars[i].FillFraction = SceneFill[i];
        }

        return row;
    }
}
