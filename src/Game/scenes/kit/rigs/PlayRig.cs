using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Kit.Rigs;

/// <summary>
/// What a drive is run by: the play controller with its level timer and its success and fail dialogs, and
/// a level manager over the levels below it that knows the guard.
/// </summary>
public sealed class PlayRig
{
    private PlayRig(GamePlayManager play, GameTime timer, SceneObject success, SceneObject fail, LevelManager levels)
    {
        Play = play;
        Timer = timer;
        Success = success;
        Fail = fail;
        Levels = levels;
    }

    public GamePlayManager Play { get; }

    public GameTime Timer { get; }

    /// <summary>The success dialog, hidden until a level is won.</summary>
    public SceneObject Success { get; }

    /// <summary>The fail dialog, hidden until a level is lost.</summary>
    public SceneObject Fail { get; }

    public LevelManager Levels { get; }

    /// <summary>
    /// Builds the rig for <paramref name="guard"/>; <paramref name="levels"/> adds the level objects under the
    /// holder before the level manager sees them (none: a free drive).
    /// </summary>
    public static PlayRig Build(World world, SceneObject guard, Action<SceneObject>? levels = null)
    {
        var success = new SceneObject(world, "Success", active: false);
        var fail = new SceneObject(world, "Fail", active: false);
        var clock = new SceneObject(world, "Clock");
        clock.AddComponent<Text>();
        var timer = clock.AddComponent<GameTime>();
        var play = new SceneObject(world, "Play").AddComponent<GamePlayManager>();
        play._GameTime = timer;
        play._SuccessDialouge = success;
        play._FailDialouge = fail;
        timer._gamePlayManager = play;
        var holder = new SceneObject(world, "Levels");
        levels?.Invoke(holder);
        var manager = holder.AddComponent<LevelManager>();
        manager.Security = guard;
        manager._GamePlayManager = play;
        return new PlayRig(play, timer, success, fail, manager);
    }

    /// <summary>Gives the timer a day whatever level is stored, for a drive with no clock to beat.</summary>
    public void WithoutTimeLimit()
    {
        Timer.secondsPerLevel = [];
        Timer.levelTime = 24f * 60f * 60f;
    }
}
