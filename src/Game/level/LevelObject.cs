using CashRoute.Engine;
using CashRoute.Game.Core;

namespace CashRoute.Game.Levels;

/// <summary>An objective of a level, announcing when it is touched and when it is completed.</summary>
public class LevelObject : Component
{
    public bool destroyOnAchievement = true;
    public bool isLastObjective;
    public string ObjectiveText = "test objective text";

    /// <summary>An objective was touched; joins the world running on this thread, like <see cref="Level.levelCompletedEvent"/>.</summary>
    public static event Action<SceneObject>? Objective_triggered
    {
        add => GameState.ForWrite("LevelObject.Objective_triggered").ObjectiveTriggered += value;
        remove
        {
            if (GameState.Current is { } state)
            {
                state.ObjectiveTriggered -= value;
            }
        }
    }

    /// <summary>An objective was completed; joins the world running on this thread, like <see cref="Level.levelCompletedEvent"/>.</summary>
    public static event Action<SceneObject>? Objective_Complete
    {
        add => GameState.ForWrite("LevelObject.Objective_Complete").ObjectiveCompleted += value;
        remove
        {
            if (GameState.Current is { } state)
            {
                state.ObjectiveCompleted -= value;
            }
        }
    }

    public void TriggerEnter(SceneObject thisObject) => GameState.Of(World).RaiseObjectiveTriggered(SceneObject);

    public void ObjectiveCompleted() => GameState.Of(World).RaiseObjectiveCompleted(SceneObject);
}
