using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using Z;

namespace CashRoute.Game.Levels;

/// <summary>Keeps only the selected level of its children active, puts the guard at its start and reports its completion.</summary>
public class LevelManager : Component
{
    public SceneObject Security = null!;
    public SceneObject[] levels = [];
    public GamePlayManager _GamePlayManager = null!;
    public SceneObject? currentLevel;

    /// <summary>Activates the selected level and moves the guard onto its first child.</summary>
    public void ActivateCurrentLevel()
    {
        if (levels.Length == 0)
        {
            ThreadLog.Info("LevelManager: there are no levels to activate");
            return;
        }

        var selected = GameManager.Instance!.SelectedLevel;
        // Past the last level (after winning it) plays the last one; 0 or less plays the first.
        var index = Math.Clamp(selected - 1, 0, levels.Length - 1);
        if (index != selected - 1)
        {
            ThreadLog.Info($"LevelManager: level {selected} is not among the {levels.Length} levels, playing level {index + 1}");
        }

        currentLevel = levels[index];
        currentLevel.Activate();
        if (currentLevel.Transform.ChildCount == 0)
        {
            ThreadLog.Info($"LevelManager: level {index + 1} has no start marker, the guard stays where it is");
            return;
        }

        var start = currentLevel.Transform.ChildAt(0);
        Security.Transform.Position = start.Position;
        Security.Transform.Rotation = start.Rotation;
    }

    public void levelComplete(SceneObject level) => _GamePlayManager.GameOver(GameOverState.Success);

    public void levelFailed(SceneObject level) => _GamePlayManager.GameOver(GameOverState.Fail);

    public SceneObject? getCurrentLevel() => currentLevel;

    public void setArrow()
    {
    }

    public void objectiveTriggerCallBack(SceneObject objective)
    {
    }

    public void ObjectiveCompletedCallBack(SceneObject objective)
    {
    }

    protected override void OnCreated()
    {
        var count = Transform.ChildCount;
        levels = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            levels[i] = Transform.ChildAt(i).SceneObject;
            levels[i].Deactivate();
        }

        ActivateCurrentLevel();
    }

    protected override void OnEnabled() => Level.levelCompletedEvent += levelComplete;

    protected override void OnDisabled() => Level.levelCompletedEvent -= levelComplete;
}
