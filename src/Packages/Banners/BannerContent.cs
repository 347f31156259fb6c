using CashRoute.Engine;

namespace CashRoute.Packages.Banners;

/// <summary>What one house banner shows and what a click on it does.</summary>
/// <param name="Title">The first, larger line.</param>
/// <param name="Detail">The second, smaller line.</param>
/// <param name="Accent">The colour of the banner's stripe and title; null keeps the default accent.</param>
/// <param name="Clicked">Run when the banner is clicked; null makes a banner that only informs.</param>
/// <param name="ActionCaption">What a click does, in a few words, shown at the foot of the taller banners; null shows none.</param>
public sealed record BannerContent(string Title, string Detail, Color? Accent = null, Action? Clicked = null, string? ActionCaption = null);
