using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Level;

/// <summary>
/// Adds to a scene being built the play controller with its timer and dialogs, a guard, and a level
/// manager over the child levels a test makes.
/// </summary>
public sealed class LevelRig
{
    public LevelRig(Scene s, Action<SceneObject> levels)
    {
        var world = s.World;
        Success = new SceneObject(world, "Success", active: false);
        Fail = new SceneObject(world, "Fail", active: false);
        var clock = new SceneObject(world, "Clock");
        clock.AddComponent<Text>();
        Timer = clock.AddComponent<GameTime>();
        Play = new SceneObject(world, "Play").AddComponent<GamePlayManager>();
        Play._GameTime = Timer;
        Play._SuccessDialouge = Success;
        Play._FailDialouge = Fail;
        Timer._gamePlayManager = Play;
        Guard = new SceneObject(world, "Guard");
        Guard.Transform.Position = new Vector3(-20f, 0f, -20f);
        var holder = new SceneObject(world, "Levels");
        levels(holder);
        Manager = holder.AddComponent<LevelManager>();
        Manager.Security = Guard;
        Manager._GamePlayManager = Play;
    }

    public GamePlayManager Play { get; }

    public GameTime Timer { get; }

    public SceneObject Success { get; }

    public SceneObject Fail { get; }

    public SceneObject Guard { get; }

    public LevelManager Manager { get; }

    /// <summary>Loads a scene holding only the rig and runs its first frame.</summary>
    public static LevelRig Load(GameWorld game, Action<SceneObject> levels)
    {
        LevelRig rig = null!;
        game.LoadScene("levels", s => rig = new LevelRig(s, levels));
        game.Step();
        return rig;
    }

    /// <summary>A level under the holder with plain objectives, each placed and turned after its level and index.</summary>
    public static T AddLevel<T>(SceneObject holder, int objectives)
        where T : Levels.Level, new()
    {
        var number = holder.Transform.ChildCount + 1;
        var level = new SceneObject(holder.World, $"Level {number}", holder.Transform);
        for (var i = 0; i < objectives; i++)
        {
            var objective = new SceneObject(holder.World, $"Objective {number}.{i}", level.Transform);
            objective.Transform.Position = new Vector3(number * 10f, 0f, i * 3f);
            objective.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (number * 0.3f) + i);
            objective.AddComponent<LevelObject>();
        }

        return level.AddComponent<T>();
    }
}
