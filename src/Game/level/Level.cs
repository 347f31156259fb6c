using CashRoute.Engine;
using CashRoute.Game.Core;

namespace CashRoute.Game.Levels;

/// <summary>A level: its objectives are its direct children, the first also being the guard's start marker.</summary>
public class Level : Component
{
    public SceneObject[] objectives = [];

    /// <summary>
    /// A level was completed; carries that level's object. Subscribers join the world running on this
    /// thread (none running: subscribing throws, unsubscribing does nothing).
    /// </summary>
    public static event Action<SceneObject>? levelCompletedEvent
    {
        add => GameState.ForWrite("Level.levelCompletedEvent").LevelCompleted += value;
        remove
        {
            if (GameState.Current is { } state)
            {
                state.LevelCompleted -= value;
            }
        }
    }

    public void initilize()
    {
        objectives = new SceneObject[Transform.ChildCount];
        for (var i = 0; i < objectives.Length; i++)
        {
            objectives[i] = Transform.ChildAt(i).SceneObject;
        }
    }

    public virtual void objectiveCallBack(SceneObject objective) => _ = objective.GetComponent<LevelObject>();

    public virtual void levelCompleted() => GameState.Of(World).RaiseLevelCompleted(SceneObject);

    protected override void OnFirstFrame() => initilize();

    protected override void OnEnabled() => LevelObject.Objective_Complete += objectiveCallBack;

    protected override void OnDisabled() => LevelObject.Objective_Complete -= objectiveCallBack;
}
