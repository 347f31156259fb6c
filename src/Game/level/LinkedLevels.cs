using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>A level whose objectives follow one another; it completes with the objective marked last.</summary>
public class LinkedLevels : Level
{
    public SceneObject? currentNode;
    public int currentNodeIndex;

    public override void objectiveCallBack(SceneObject objective)
    {
        if (objective.GetComponent<LevelObject>() is { isLastObjective: true })
        {
            currentNodeIndex = -1;
            levelCompleted();
        }
        else
        {
            currentNodeIndex++;
        }

        base.objectiveCallBack(objective);
    }

    /// <summary>The objective in progress; none after the last one or past the end of the list.</summary>
    public SceneObject? getCurrentObjective() =>
        currentNodeIndex >= 0 && currentNodeIndex < objectives.Length && objectives[currentNodeIndex].IsAlive()
            ? objectives[currentNodeIndex]
            : null;
}
