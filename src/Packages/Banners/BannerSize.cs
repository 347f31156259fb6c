namespace CashRoute.Packages.Banners;

/// <summary>A banner's width and height in reference pixels of the 1280×720 banner canvas.</summary>
/// <param name="Width">Width in reference pixels.</param>
/// <param name="Height">Height in reference pixels.</param>
public readonly record struct BannerSize(int Width, int Height);
