using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Shows, hides and removes a box drawn under its object together with it.</summary>
public sealed class Backing : Component
{
    public SceneObject Box { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnEnabled() => Box.Activate();

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Box.IsAlive())
        {
            Box.Deactivate();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (Box.IsAlive())
        {
            Destroy(Box);
        }
    }
}
