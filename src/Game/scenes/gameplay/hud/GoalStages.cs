using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay.Levels;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Walks a level's stages in order: the current one is the first not yet done, and a stage once done is never
/// gone back to. The goal line shows its words and the arrow its target.
/// </summary>
public sealed class GoalStages : Component
{
    private int _index;

    /// <summary>The stages in order; the first is the walk to the vehicle.</summary>
    public IReadOnlyList<LevelStage> Stages { get; set; } = [];

    /// <summary>The stage to do now; none once all are done.</summary>
    public LevelStage? Current => Advance() < Stages.Count ? Stages[_index] : null;

    /// <summary>Where the arrow points now; none once all are done or while the stage has no place.</summary>
    public Transform? Target => Current?.Target() is { } target && target.SceneObject.IsAlive() && target.SceneObject.IsActiveInScene ? target : null;

    /// <summary>
    /// A number for the goal line that changes exactly when its words do: the stage's place and what is left
    /// of it. The last stage's words stay up once all are done.
    /// </summary>
    public int LineKey
    {
        get
        {
            var index = Math.Min(Advance(), Stages.Count - 1);
            return index < 0 ? 0 : (index * 1000) + Left(Stages[index]);
        }
    }

    /// <summary>The stages done so far that score as targets reached.</summary>
    public int TargetsReached
    {
        get
        {
            var reached = 0;
            for (var i = Math.Min(Advance(), Stages.Count) - 1; i >= 0; i--)
            {
                reached += Stages[i].IsTarget ? 1 : 0;
            }

            return reached;
        }
    }

    /// <summary>The goal line for a <see cref="LineKey"/>.</summary>
    public string Line(int key) => Stages.Count == 0 ? string.Empty : Stages[key / 1000].Line(key % 1000);

    private static int Left(LevelStage stage) => Math.Clamp(stage.Left?.Invoke() ?? 0, 0, 999);

    private int Advance()
    {
        while (_index < Stages.Count && Stages[_index].Done())
        {
            _index++;
        }

        return _index;
    }
}
