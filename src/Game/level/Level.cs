using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>A level: its objectives are its direct children, the first also being the guard's start marker.</summary>
public class Level : Component
{
    public GameObject[] objectives = [];

    /// <summary>A level was completed; carries that level's object.</summary>
    public static event Action<GameObject>? levelCompletedEvent;

    public void initilize()
    {
        objectives = new GameObject[Transform.ChildCount];
        for (var i = 0; i < objectives.Length; i++)
        {
            objectives[i] = Transform.GetChild(i).GameObject;
        }
    }

    public virtual void objectiveCallBack(GameObject objective) => _ = objective.GetComponent<LevelObject>();

    public virtual void levelCompleted() => levelCompletedEvent?.Invoke(GameObject);

    protected override void Start() => initilize();

    protected override void OnEnable() => LevelObject.Objective_Complete += objectiveCallBack;

    protected override void OnDisable() => LevelObject.Objective_Complete -= objectiveCallBack;
}
