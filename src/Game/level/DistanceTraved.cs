using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>Adds up how far the vehicle moves, frame by frame, whatever moves it.</summary>
public class DistanceTraved : Component
{
    public Transform carController = null!;
    public float distanceCovered;
    public Vector3 oldPosition;

    protected override void OnFirstFrame() => oldPosition = carController.Position;

    protected override void OnFrame()
    {
        var position = carController.Position;
        distanceCovered += Vector3.Distance(position, oldPosition);
        oldPosition = position;
    }
}
