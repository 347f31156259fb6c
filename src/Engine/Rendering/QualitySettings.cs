namespace CashRoute.Engine.Rendering;

/// <summary>
/// Graphics presets a component can pick at run time: 0 "Low" (no shadows, short draw distance),
/// 1 "Medium" (shadows), 2 "High" (shadows, long draw distance, smoother sky and text).
/// </summary>
public sealed class QualitySettings
{
    private static readonly string[] LevelNames = ["Low", "Medium", "High"];
    private static readonly float[] DrawDistances = [150f, 300f, 600f];

    private readonly World _world;

    private QualitySettings(World world) => _world = world;

    /// <summary>Names of the presets by level.</summary>
    public static IReadOnlyList<string> Names => LevelNames;

    /// <summary>The current preset, 0 to 2.</summary>
    public int Level { get; private set; } = 2;

    /// <summary>Whether lights may cast shadows at this level.</summary>
    public bool ShadowsAllowed => Level >= 1;

    /// <summary>How far renderers are drawn, in world units.</summary>
    public float DrawDistance => DrawDistances[Level];

    /// <summary>The settings of a world.</summary>
    public static QualitySettings Of(World world) => world.GetOrAddSystem(w => new QualitySettings(w));

    /// <summary>Picks a preset; out-of-range levels are clamped with a log line.</summary>
    public void SetQualityLevel(int level)
    {
        var clamped = Math.Clamp(level, 0, LevelNames.Length - 1);
        if (clamped != level)
        {
            _world.Log.Warning($"Quality level {level} does not exist; using {clamped} ({LevelNames[clamped]}).");
        }

        Level = clamped;
    }
}
