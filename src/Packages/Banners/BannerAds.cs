using CashRoute.Engine;

namespace CashRoute.Packages.Banners;

/// <summary>
/// The advertising calls by name, for code that has no world at hand: each one goes to the house banners of
/// <see cref="World.Current"/>, so the static hide-all and show-all notifications are held per world and two
/// worlds in one process never hear each other's.
/// </summary>
public static class BannerAds
{
    /// <summary>Raised when the current world's banners are all hidden.</summary>
    public static event Action? OnHideAllAds
    {
        add => Current().HideAll += value;
        remove => Current().HideAll -= value;
    }

    /// <summary>Raised when the current world's banners are shown again.</summary>
    public static event Action? OnShowAllAds
    {
        add => Current().ShowAll += value;
        remove => Current().ShowAll -= value;
    }

    /// <summary>Builds and loads a placement in the current world.</summary>
    public static HouseBanner Request(string unitId, BannerSize size, BannerPosition position) => Current().Request(unitId, size, position);

    /// <summary>Shows a placement of the current world; false when it is not loaded.</summary>
    public static bool Show(string unitId) => Current().Show(unitId);

    /// <summary>Hides a placement of the current world.</summary>
    public static void Hide(string unitId) => Current().Hide(unitId);

    /// <summary>Hides all the current world's banners and raises its hide-all notification.</summary>
    public static void HideAllAds() => Current().HideAllAds();

    /// <summary>Shows the current world's banners again and raises its show-all notification.</summary>
    public static void ShowAllAds() => Current().ShowAllAds();

    private static HouseBanners Current() =>
        World.Current is { } world
            ? HouseBanners.Of(world)
            : throw new InvalidOperationException("No world is running on this thread to hold the banners.");
}
