namespace CashRoute.Engine.Rendering;

/// <summary>The enabled renderers, cameras, lights and sky of a world, so drawing never walks the object tree.</summary>
public sealed class RenderRegistry
{
    private readonly List<DrawnMesh> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<WorldLabel> _texts = [];
    private readonly List<SkyDome> _skies = [];
    private readonly List<ParticleEffect> _particles = [];

    /// <summary>The enabled drawn meshes.</summary>
    public IReadOnlyList<DrawnMesh> Renderers => _renderers;

    /// <summary>The enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The enabled texts drawn in the 3D world.</summary>
    public IReadOnlyList<WorldLabel> Texts => _texts;

    /// <summary>The particle effects whose particles are stepped and drawn.</summary>
    public IReadOnlyList<ParticleEffect> Particles => _particles;

    /// <summary>The sky drawn behind everything: the last one enabled.</summary>
    public SkyDome? Sky => _skies.Count > 0 ? _skies[^1] : null;

    /// <summary>The registry of a world.</summary>
    public static RenderRegistry Of(World world) => world.GetOrAddSystem(_ => new RenderRegistry());

    internal void Add<T>(T item)
        where T : Component => ListFor<T>().Add(item);

    internal void Remove<T>(T item)
        where T : Component => ListFor<T>().Remove(item);

    private List<T> ListFor<T>()
        where T : Component => (List<T>)(object)(typeof(T) == typeof(DrawnMesh) ? _renderers
        : typeof(T) == typeof(Camera) ? _cameras
        : typeof(T) == typeof(Light) ? _lights
        : typeof(T) == typeof(WorldLabel) ? _texts
        : typeof(T) == typeof(SkyDome) ? _skies
        : typeof(T) == typeof(ParticleEffect) ? _particles
        : throw new ArgumentException($"{typeof(T).Name} is not drawn."));
}
