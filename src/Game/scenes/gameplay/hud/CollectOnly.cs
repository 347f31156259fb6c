using CashRoute.Engine;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Hides its object from the first frame on unless the level being played counts parkings.</summary>
public sealed class CollectOnly : Component
{
    public LevelManager Levels { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (Levels.getCurrentLevel()?.GetComponent<Level_ObjectiveCollect>() is null)
        {
            SceneObject.Deactivate();
        }
    }
}
