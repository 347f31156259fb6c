using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using Z;

namespace CashRoute.Game.Levels;

/// <summary>Keeps only the selected level of its children active, puts the guard at its start and reports its completion.</summary>
public class LevelManager : Component
{
    public GameObject Security = null!;
    public GameObject[] levels = [];
    public GamePlayManager _GamePlayManager = null!;
    public GameObject? currentLevel;

    /// <summary>Activates the selected level and moves the guard onto its first child.</summary>
    public void ActivateCurrentLevel()
    {
        if (levels.Length == 0)
        {
            Debug.Log("LevelManager: there are no levels to activate");
            return;
        }

        var selected = GameManager.Instance!.SelectedLevel;
        // Past the last level (after winning it) plays the last one; 0 or less plays the first.
        var index = Math.Clamp(selected - 1, 0, levels.Length - 1);
        if (index != selected - 1)
        {
            Debug.Log($"LevelManager: level {selected} is not among the {levels.Length} levels, playing level {index + 1}");
        }

        currentLevel = levels[index];
        currentLevel.SetActive(true);
        if (currentLevel.Transform.ChildCount == 0)
        {
            Debug.Log($"LevelManager: level {index + 1} has no start marker, the guard stays where it is");
            return;
        }

        var start = currentLevel.Transform.GetChild(0);
        Security.Transform.Position = start.Position;
        Security.Transform.Rotation = start.Rotation;
    }

    public void levelComplete(GameObject level) => _GamePlayManager.GameOver(GameOverState.Success);

    public void levelFailed(GameObject level) => _GamePlayManager.GameOver(GameOverState.Fail);

    public GameObject? getCurrentLevel() => currentLevel;

    public void setArrow()
    {
    }

    public void objectiveTriggerCallBack(GameObject objective)
    {
    }

    public void ObjectiveCompletedCallBack(GameObject objective)
    {
    }

    protected override void Awake()
    {
        var count = Transform.ChildCount;
        levels = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            levels[i] = Transform.GetChild(i).GameObject;
            levels[i].SetActive(false);
        }

        ActivateCurrentLevel();
    }

    protected override void OnEnable() => Level.levelCompletedEvent += levelComplete;

    protected override void OnDisable() => Level.levelCompletedEvent -= levelComplete;
}
