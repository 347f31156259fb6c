using CashRoute.Engine;
using CashRoute.Game.Core;
using Z;

namespace CashRoute.Game.UI;

/// <summary>
/// Chooses the drive's lighting when the gameplay scene starts, once its <see cref="Environment"/> has made
/// its own first run: stores the selected level under the key the per-level rule reads and runs that rule;
/// the mode screen's night choice makes every level a night drive.
/// </summary>
public class LevelLighting : Component
{
    public Environment environment = null!;

    // The first frame step rather than the first run: every first run of the frame, the Environment's
    // included, has happened by then, whatever order the scene added them in.
    protected override void OnFrame()
    {
        Enabled = false; // Once, at the start.
        var progress = GameManager.Instance!;
        World.Application.Settings.SetInt(Environment.LevelKey, progress.SelectedLevel);
        environment.SetEnvoinmentAccordingToLevel();
        if (progress.gameMode == GameMode.night_mode)
        {
            environment.ChangeEnvironment(Environment.EnvironmentStates.nightFoggy);
        }
    }
}
