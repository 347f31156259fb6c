using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Levels;

/// <summary>An objective completed by pushing a number of tagged blocks into its trigger volume.</summary>
public class RemoveIceObjective : LevelObject
{
    public int NumberOFBlockToRemove;
    public int TotalBlocks;
    public string blockTagToRemove = "block";
    public GameObject? next;
    public string areaName = "Area 1";
    public string nextAreaName = "Area 2";

    protected override void Start() => TotalBlocks = NumberOFBlockToRemove;

    protected override void OnTriggerEnter(Collider other)
    {
        if (NumberOFBlockToRemove > 0 && other.GameObject.CompareTag(blockTagToRemove))
        {
            NumberOFBlockToRemove--;
            Destroy(other.GameObject);
        }

        if (NumberOFBlockToRemove != 0)
        {
            TriggerEnter(GameObject);
            return;
        }

        if (next.IsAlive())
        {
            next.SetActive(true);
        }

        GetComponent<BoxCollider>()!.Enabled = false;
        var first = Transform.GetChild(0);
        foreach (var child in first.Children.ToArray())
        {
            child.GameObject.SetActive(false);
        }

        ObjectiveCompleted();
    }
}
