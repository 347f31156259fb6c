using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Scenes;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Levels;

/// <summary>
/// Adds to a scene being built a guard and the kit's play rig: the play controller with its timer and
/// dialogs, and a level manager over the child levels a test makes.
/// </summary>
public sealed class LevelRig
{
    public LevelRig(Scene s, Action<SceneObject> levels)
    {
        Guard = new SceneObject(s.World, "Guard");
        Guard.Transform.Position = new Vector3(-20f, 0f, -20f);
        var rig = PlayRig.Build(s.World, Guard, levels);
        Kit = rig;
        Play = rig.Play;
        Timer = rig.Timer;
        Success = rig.Success;
        Fail = rig.Fail;
        Manager = rig.Levels;
    }

    /// <summary>The kit's play rig the other parts are taken from.</summary>
    public PlayRig Kit { get; }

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
        game.OpenScene("levels", s => rig = new LevelRig(s, levels));
        game.Step();
        return rig;
    }

    /// <summary>A level under the holder with plain objectives, each placed and turned after its level and index.</summary>
    public static T AddLevel<T>(SceneObject holder, int objectives)
        where T : Level, new()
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
