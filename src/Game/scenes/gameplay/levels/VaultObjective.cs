using CashRoute.Engine.Physics;
using CashRoute.Game.Levels;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>The area in front of the vault door: done once the guard walks into it.</summary>
public sealed class VaultObjective : LevelObject
{
    /// <summary>Whether the guard has reached the vault.</summary>
    public bool Reached { get; private set; }

    protected override void OnTriggerEntered(Collider other)
    {
        // The van's boxes touch it too when it stops close; only the guard on foot counts, and only once.
        if (Reached || other.SceneObject.FindComponentAbove<GuardController>() is null)
        {
            return;
        }

        Reached = true;
        ObjectiveCompleted();
    }
}
