/*
 * Draws the collect level's progress as item markers and done marks. The first frame finds the
 * current level's collect objective, takes its target count and draws once. After that the
 * objective asks for a redraw whenever it counts a parking, and the running count is read from it
 * each time.
 */
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Levels;

/// <summary>Shows one marker per item the collect level asks for, and a mark on each item done.</summary>
public class PickDropManament : Component
{
    public SceneObject[] _PickItems = [];
    public Picture[] _CollectedImage = [];
    public LevelManager _lvlMgr = null!;
    public Level_ObjectiveCollect? _collectionObjective;
    public int itemstopick;

    public void UIneedsUpdate()
    {
        if (_collectionObjective is null)
        {
            return;
        }

        for (var i = 0; i < _PickItems.Length; i++)
        {
            _PickItems[i].Active = i < itemstopick;
            // With 3 to pick and 1 collected, items 0 to 2 show and only image 0 is marked; marks
            // are never cleared here.
            if (i < _collectionObjective.collectedObjectives)
            {
                _CollectedImage[i].SceneObject.Activate();
            }
        }
    }

    protected override void OnFirstFrame()
    {
        _lvlMgr = FindFirst<LevelManager>()!;
        _collectionObjective = _lvlMgr.getCurrentLevel()?.GetComponent<Level_ObjectiveCollect>();
        if (_collectionObjective is null)
        {
            ThreadLog.Info("PickDropManament: the current level has no collect objective");
            return;
        }

        itemstopick = _collectionObjective.NumberofObjectives;
        UIneedsUpdate();
    }
}
