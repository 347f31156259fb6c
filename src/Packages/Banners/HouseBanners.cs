using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.UI;

namespace CashRoute.Packages.Banners;

/// <summary>
/// The house banners of one world: its placements by unit, the content provider the game registered, the
/// canvas they are drawn on, and the hide-all and show-all notifications. Nothing leaves the process: a
/// banner shows the game's own content and a click runs the game's own action.
/// </summary>
/// <remarks>
/// The banner canvas is kept across scene loads, like the placements: a banner shown stays shown until
/// someone hides it, whatever scene comes next, and a scene never builds a second canvas. Its content is
/// read again at every request and show, so a banner carried into a new scene never shows stale text.
/// </remarks>
public sealed class HouseBanners
{
    /// <summary>The banner canvas lies above the game's screens and below a pause overlay.</summary>
    public const int CanvasSortOrder = 90;

    private readonly World _world;
    private readonly Dictionary<string, HouseBanner> _placements = new(StringComparer.Ordinal);
    private readonly HashSet<HouseBanner> _hiddenByAll = [];
    private Canvas? _canvas;

    private HouseBanners(World world) => _world = world;

    /// <summary>Raised by <see cref="HideAllAds"/>, after every banner was hidden.</summary>
    public event Action? HideAll;

    /// <summary>Raised by <see cref="ShowAllAds"/>, after the banners hidden by the last hide-all were shown again.</summary>
    public event Action? ShowAll;

    /// <summary>Gives the content of the banner for a unit name, or null when the game has none for it.</summary>
    public Func<string, BannerContent?>? ContentProvider { get; set; }

    /// <summary>The placements built so far.</summary>
    public IReadOnlyCollection<HouseBanner> Placements => _placements.Values;

    /// <summary>The banners of <paramref name="world"/>, made on first request and dropped with the world.</summary>
    public static HouseBanners Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddSystem(w => new HouseBanners(w));
    }

    /// <summary>The placement of a unit, or null when it was never requested.</summary>
    public HouseBanner? Find(string unitId) => _placements.GetValueOrDefault(unitId);

    /// <summary>Builds (or rebuilds at a new size and position) a unit's placement and loads content into it.</summary>
    public HouseBanner Request(string unitId, BannerSize size, BannerPosition position)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        if (!_placements.TryGetValue(unitId, out var banner))
        {
            banner = new HouseBanner(this, unitId, size, position);
            _placements[unitId] = banner;
        }

        banner.Request(size, position);
        return banner;
    }

    /// <summary>Shows a unit's placement; false, logged, when it was never requested or is not loaded.</summary>
    public bool Show(string unitId)
    {
        if (Find(unitId) is { } banner)
        {
            return banner.Show();
        }

        Log($"House banner '{unitId}' is not loaded; show ignored.");
        return false;
    }

    /// <summary>Hides a unit's placement; safe for a unit never requested.</summary>
    public void Hide(string unitId) => Find(unitId)?.Hide();

    /// <summary>Hides every banner and raises <see cref="HideAll"/>.</summary>
    public void HideAllAds()
    {
        foreach (var banner in _placements.Values)
        {
            if (banner.IsShown)
            {
                _hiddenByAll.Add(banner);
                banner.HideQuietly();
            }
        }

        Raise(HideAll, "hide-all");
    }

    /// <summary>Shows again the banners the last <see cref="HideAllAds"/> hid and raises <see cref="ShowAll"/>.</summary>
    public void ShowAllAds()
    {
        var hidden = _hiddenByAll.ToList();
        _hiddenByAll.Clear();
        foreach (var banner in hidden)
        {
            banner.Show();
        }

        Raise(ShowAll, "show-all");
    }

    internal BannerContent? ContentFor(string unitId)
    {
        if (ContentProvider is not { } provider)
        {
            return null;
        }

        try
        {
            return provider(unitId);
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, $"House banner content for '{LogText.Printable(unitId)}'");
            return null;
        }
    }

    /// <summary>The banner canvas, made on first use and kept across scene loads.</summary>
    internal Canvas Canvas()
    {
        if (!_canvas.IsAlive())
        {
            _canvas = UiFactory.Canvas(_world, "House banners", CanvasSortOrder);
            _world.KeepAcrossScenes(_canvas.SceneObject);
        }

        return _canvas;
    }

    internal void ForgetHiddenByAll(HouseBanner banner) => _hiddenByAll.Remove(banner);

    internal void Log(string message) => _world.Log.Info(message);

    private void Raise(Action? slot, string what)
    {
        foreach (var handler in slot?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)handler).Invoke();
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"House banner {what} handler");
            }
        }
    }
}
