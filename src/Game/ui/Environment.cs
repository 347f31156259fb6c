using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Core;

namespace CashRoute.Game.UI;

/// <summary>
/// Puts the scene into one of four lighting states by switching the sun and the sky dome on or off and the
/// fog on or off; records the state for the whole run and announces every change. Starts sunny with fog.
/// </summary>
public class Environment : Component
{
    /// <summary>The settings key holding the level number the per-level rule reads.</summary>
    public const string LevelKey = "level";

    public SceneObject mainLight = null!;
    public SceneObject skydome = null!;

    /// <summary>The lighting states.</summary>
    public enum EnvironmentStates
    {
        sunny = 0,
        night = 1,
        sunnyFoggy = 2,
        nightFoggy = 3,
    }

    /// <summary>
    /// Raised after every state change with the new state. Subscribers join the world running on this
    /// thread (none running: subscribing throws, unsubscribing does nothing).
    /// </summary>
    public static event Action<EnvironmentStates>? EnvoirnmentStateChangeEvent
    {
        add => GameState.ForWrite("Environment.EnvoirnmentStateChangeEvent").EnvironmentStateChanged += value;
        remove
        {
            if (GameState.Current is { } state)
            {
                state.EnvironmentStateChanged -= value;
            }
        }
    }

    /// <summary>The state last applied in the world running on this thread; <c>sunnyFoggy</c> until one is.</summary>
    public static EnvironmentStates CurrentEnvironment
    {
        get => GameState.Current?.CurrentEnvironment ?? EnvironmentStates.sunnyFoggy;
        set => GameState.ForWrite("Environment.CurrentEnvironment").CurrentEnvironment = value;
    }

    /// <summary>Applies a state, records it and announces it; a value outside the four changes nothing in the scene.</summary>
    public void ChangeEnvironment(EnvironmentStates env_state)
    {
        switch (env_state)
        {
            case EnvironmentStates.sunny:
                day();
                break;
            case EnvironmentStates.night:
                Night();
                break;
            case EnvironmentStates.sunnyFoggy:
                day();
                FogyyEnvironment();
                break;
            case EnvironmentStates.nightFoggy:
                Night();
                FogyyEnvironment();
                break;
        }

        var state = GameState.Of(World);
        state.CurrentEnvironment = env_state;
        state.RaiseEnvironmentStateChanged(state.CurrentEnvironment);
    }

    /// <summary>Night with fog for levels 5, 6, 9 and 10; nothing for 11 to 20; sunny with fog for any other number.</summary>
    public void SetEnvoinmentAccordingToLevel()
    {
        switch (World.Application.Settings.GetInt(LevelKey, 0))
        {
            case 5 or 6 or 9 or 10:
                ChangeEnvironment(EnvironmentStates.nightFoggy);
                break;
            case >= 11 and <= 20:
                break;
            default:
                ChangeEnvironment(EnvironmentStates.sunnyFoggy);
                break;
        }
    }

    /// <summary>The daytime look: sun and sky on, fog off. Records nothing.</summary>
    public void day()
    {
        mainLight.Activate();
        skydome.Activate();
        Atmosphere.Of(World).HasFog = false;
    }

    /// <summary>The night look: sun and sky off, fog off. Records nothing.</summary>
    public void Night()
    {
        mainLight.Deactivate();
        skydome.Deactivate();
        Atmosphere.Of(World).HasFog = false;
    }

    /// <summary>Fog on, nothing else. Records nothing.</summary>
    public void FogyyEnvironment() => Atmosphere.Of(World).HasFog = true;

    protected override void OnFirstFrame() => ChangeEnvironment(EnvironmentStates.sunnyFoggy);
}
