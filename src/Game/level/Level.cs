using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>A level: its objectives are its direct children, the first also being the guard's start marker.</summary>
public class Level : Component
{
    public SceneObject[] objectives = [];

    /// <summary>A level was completed; carries that level's object.</summary>
    public static event Action<SceneObject>? levelCompletedEvent;

    public void initilize()
    {
        objectives = new SceneObject[Transform.ChildCount];
        for (var i = 0; i < objectives.Length; i++)
        {
            objectives[i] = Transform.GetChild(i).SceneObject;
        }
    }

    public virtual void objectiveCallBack(SceneObject objective) => _ = objective.GetComponent<LevelObject>();

    public virtual void levelCompleted() => levelCompletedEvent?.Invoke(SceneObject);

    protected override void OnFirstFrame() => initilize();

    protected override void OnEnabled() => LevelObject.Objective_Complete += objectiveCallBack;

    protected override void OnDisabled() => LevelObject.Objective_Complete -= objectiveCallBack;
}
