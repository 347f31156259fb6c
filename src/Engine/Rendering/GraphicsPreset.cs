namespace CashRoute.Engine.Rendering;

/// <summary>
/// Graphics presets a component can pick at run time, cheapest first: 0 "Low" (no shadows, 150 m draw
/// distance, the 3D scene drawn at half the window's resolution), 1 "Basic" (no shadows, 220 m), 2 "Medium"
/// (no shadows, 300 m, half resolution too), 3 "High" (shadows, 600 m), the default. Only "High" draws shadows, so a machine moved
/// down to 2 or below stays without them in every scene it loads afterwards, whatever the new scene's lights
/// ask for. The interface is always drawn at full resolution.
/// </summary>
public sealed class GraphicsPreset
{
    /// <summary>The preset a world starts with.</summary>
    public const int DefaultPreset = 3;

    private static readonly string[] LevelNames = ["Low", "Basic", "Medium", "High"];
    private static readonly float[] DrawDistances = [150f, 220f, 300f, 600f];

    // A software renderer spends most of a frame filling pixels: a quarter of them is what lets a
    // one-thread machine keep 60 frames a second. Medium is what a machine measuring 30 to 59 frames a second
    // at High is moved to, so it needs the same cut: shadows alone are too cheap now to double the rate.
    private static readonly float[] RenderScales = [0.5f, 1f, 0.5f, 1f];

    private readonly World _world;

    private GraphicsPreset(World world) => _world = world;

    /// <summary>Names of the presets by level.</summary>
    public static IReadOnlyList<string> Names => LevelNames;

    /// <summary>The current preset, 0 to 3.</summary>
    public int Current { get; private set; } = DefaultPreset;

    /// <summary>Whether lights may cast shadows at this level.</summary>
    public bool ShadowsAllowed => Current >= 3;

    /// <summary>How far renderers are drawn, in world units.</summary>
    public float DrawDistance => DrawDistances[Current];

    /// <summary>The share of the window's width and height the 3D scene is drawn at, then stretched to fill it.</summary>
    public float RenderScale => RenderScales[Current];

    /// <summary>The settings of a world.</summary>
    public static GraphicsPreset Of(World world) => world.GetOrAddSystem(w => new GraphicsPreset(w));

    /// <summary>Picks a preset; out-of-range levels are clamped with a log line.</summary>
    public void Choose(int level)
    {
        var clamped = Math.Clamp(level, 0, LevelNames.Length - 1);
        if (clamped != level)
        {
            _world.Log.Warning($"Quality level {level} does not exist; using {clamped} ({LevelNames[clamped]}).");
        }

        Current = clamped;
    }
}
