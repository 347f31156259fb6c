using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>An objective of a level, announcing when it is touched and when it is completed.</summary>
public class LevelObject : Component
{
    public bool destroyOnAchievement = true;
    public bool isLastObjective;
    public string ObjectiveText = "test objective text";

    public static event Action<SceneObject>? Objective_triggered;

    public static event Action<SceneObject>? Objective_Complete;

    public void TriggerEnter(SceneObject thisObject) => Objective_triggered?.Invoke(SceneObject);

    public void ObjectiveCompleted() => Objective_Complete?.Invoke(SceneObject);
}
