/*
 * Counts tagged blocks down as they enter the volume, announcing a touch on every contact that
 * leaves some to go and completing the objective on the one that leaves none.
 */
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Levels;

/// <summary>An objective completed by pushing a number of tagged blocks into its trigger volume.</summary>
public class RemoveIceObjective : LevelObject
{
    public int NumberOFBlockToRemove;
    public int TotalBlocks;
    public string blockTagToRemove = "block";
    public SceneObject? next;
    public string areaName = "Area 1";
    public string nextAreaName = "Area 2";

    protected override void OnFirstFrame() => TotalBlocks = NumberOFBlockToRemove;

    protected override void OnTriggerEntered(Collider other)
    {
        if (NumberOFBlockToRemove > 0 && other.SceneObject.HasTag(blockTagToRemove))
        {
            NumberOFBlockToRemove--;
            Destroy(other.SceneObject);
        }

        // Tested after the decrement, so the last block completes the objective on its own
        // contact: from 3, the entries leave 2, 1 and 0, and only the third gets past here.
        if (NumberOFBlockToRemove != 0)
        {
            TriggerEnter(SceneObject);
            return;
        }

        if (next.IsAlive())
        {
            next.Activate();
        }

        GetComponent<BoxCollider>()!.Enabled = false;
        var first = Transform.ChildAt(0);
        // Loops over a copy, so the walk does not depend on the child list while children are
        // being deactivated.
        foreach (var child in first.Children.ToArray())
        {
            child.SceneObject.Deactivate();
        }

        ObjectiveCompleted();
    }
}
