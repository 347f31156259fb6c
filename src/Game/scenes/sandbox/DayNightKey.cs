using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>N switches the lot between a foggy day and a foggy night, so both looks can be tried.</summary>
public sealed class DayNightKey : Component
{
    /// <summary>The scene's lighting.</summary>
    public Environment Environment { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!Input.WentDown(Key.N))
        {
            return;
        }

        Environment.ChangeEnvironment(NightLook.IsNightState(Environment.CurrentEnvironment)
            ? Environment.EnvironmentStates.sunnyFoggy
            : Environment.EnvironmentStates.nightFoggy);
    }
}
