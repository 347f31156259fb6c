using System.Numerics;

namespace CashRoute.Packages.Banners;

/// <summary>Turns a <see cref="BannerPosition"/> into the anchor point of the banner canvas it sits on.</summary>
internal static class BannerAnchors
{
    /// <summary>The point (0–1, top left origin) the banner's matching corner or edge is pinned to.</summary>
    public static Vector2 Of(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => new Vector2(0f, 0f),
        BannerPosition.Top => new Vector2(0.5f, 0f),
        BannerPosition.TopRight => new Vector2(1f, 0f),
        BannerPosition.Left => new Vector2(0f, 0.5f),
        BannerPosition.Right => new Vector2(1f, 0.5f),
        BannerPosition.BottomLeft => new Vector2(0f, 1f),
        BannerPosition.Bottom => new Vector2(0.5f, 1f),
        BannerPosition.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
