using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Scenes.Kit.Lighting;

/// <summary>
/// Follows the scene's lighting state: at night a dark ambient, a starry sky whose horizon is the fog's and the
/// background's colour (so the far city melts into it), a faint moon, and every <see cref="NightGlow"/> lit; by
/// day the scene's own look back, the night sky hidden and the glows out.
/// </summary>
public sealed class NightLook : Component
{
    private Color _dayAmbient;
    private Color _dayFog;
    private Color _dayBackground;

    /// <summary>The camera whose background shows where no sky dome is drawn.</summary>
    public Camera? Camera { get; set; }

    /// <summary>A dim light without shadows, on at night only, so shapes keep some relief.</summary>
    public SceneObject? Moon { get; set; }

    /// <summary>A sky dome shown at night only (the day's own is switched off after dark), with stars.</summary>
    public SkyDome? Sky { get; set; }

    /// <summary>Light every surface gets at night.</summary>
    public Color NightAmbient { get; set; } = new(0.21f, 0.24f, 0.34f);

    /// <summary>The night sky at the horizon: the fog's colour and the background's at night.</summary>
    public Color NightSky { get; set; } = new(0.055f, 0.07f, 0.125f);

    /// <summary>The night sky overhead.</summary>
    public Color NightZenith { get; set; } = new(0.008f, 0.012f, 0.035f);

    /// <summary>True while the night look is on.</summary>
    public bool IsNight { get; private set; }

    /// <summary>Whether a lighting state is one of the two night states.</summary>
    public static bool IsNightState(Environment.EnvironmentStates state) =>
        state is Environment.EnvironmentStates.night or Environment.EnvironmentStates.nightFoggy;

    /// <summary>Puts the night look on or takes it off.</summary>
    public void Apply(bool night)
    {
        if (night && !IsNight)
        {
            KeepDay();
        }

        if (night || IsNight)
        {
            var settings = Atmosphere.Of(World);
            settings.AmbientLight = night ? NightAmbient : _dayAmbient;
            settings.FogColor = night ? NightSky : _dayFog;
            if (Camera is not null)
            {
                Camera.Background = night ? NightSky : _dayBackground;
            }
        }

        IsNight = night;

        if (Sky is not null)
        {
            // Below the horizon too, so what lies past the draw distance is the fog's colour.
            Sky.Horizon = NightSky;
            Sky.Ground = NightSky;
            Sky.Zenith = NightZenith;
            Sky.SceneObject.Active = night;
        }

        if (Moon is not null)
        {
            Moon.Active = night;
        }

        foreach (var glow in World.FindAll<NightGlow>(includeInactive: true))
        {
            glow.Apply(night);
        }
    }

    protected override void OnEnabled()
    {
        Environment.EnvoirnmentStateChangeEvent += OnStateChanged;
        Apply(IsNightState(Environment.CurrentEnvironment));
    }

    protected override void OnDisabled() => Environment.EnvoirnmentStateChangeEvent -= OnStateChanged;

    private void OnStateChanged(Environment.EnvironmentStates state) => Apply(IsNightState(state));

    // The day look is the scene's own as it stands when night falls; it comes back at dawn.
    private void KeepDay()
    {
        var settings = Atmosphere.Of(World);
        _dayAmbient = settings.AmbientLight;
        _dayFog = settings.FogColor;
        _dayBackground = Camera?.Background ?? _dayFog;
    }
}
