using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.UI;

namespace CashRoute.Packages.Banners;

/// <summary>
/// One banner placement: a unit name, a size and a screen position. It is not loaded until it is requested;
/// a request builds its panel on the banner canvas, hidden, and fills it with the game's content for the unit.
/// </summary>
public sealed class HouseBanner
{
    private readonly HouseBanners _owner;
    private BannerView? _view;

    internal HouseBanner(HouseBanners owner, string unitId, BannerSize size, BannerPosition position)
    {
        _owner = owner;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    /// <summary>The unit the placement was built for; the content provider is asked by this name.</summary>
    public string UnitId { get; }

    /// <summary>The size it was last requested with.</summary>
    public BannerSize Size { get; private set; }

    /// <summary>The screen position it was last requested with.</summary>
    public BannerPosition Position { get; private set; }

    /// <summary>True once a request found content and built the panel, while that panel lives.</summary>
    public bool IsLoaded => _view is not null && _view.Root.IsAlive();

    /// <summary>True while the banner is on screen.</summary>
    public bool IsShown => IsLoaded && _view!.Root.IsActiveSelf;

    /// <summary>The content shown now; null while not loaded.</summary>
    public BannerContent? Content => IsLoaded ? _view!.Content : null;

    /// <summary>The banner's panel on the canvas, for layout and tests; null while not loaded.</summary>
    public Panel? Panel => IsLoaded ? _view!.BackgroundPanel : null;

    /// <summary>The banner's click target; null while not loaded.</summary>
    public Button? Button => IsLoaded ? _view!.Button : null;

    /// <summary>
    /// Builds the placement at <paramref name="size"/> and <paramref name="position"/> (moving it when it was
    /// built elsewhere) and loads fresh content into it. A shown banner stays shown; a new one starts hidden.
    /// Answers false, and leaves it not loaded, when the game has no content for the unit.
    /// </summary>
    public bool Request(BannerSize size, BannerPosition position)
    {
        Size = size;
        Position = position;
        var content = _owner.ContentFor(UnitId);
        if (content is null)
        {
            _owner.Log($"House banner '{LogText.Printable(UnitId)}' has no content; it stays not loaded.");
            Drop();
            return false;
        }

        var shown = IsShown;
        if (!IsLoaded)
        {
            _view = BannerView.Build(_owner.Canvas(), this);
        }

        _view!.Place(size, position);
        _view.Fill(content);
        _view.Root.Active = shown;
        return true;
    }

    /// <summary>Puts the banner on screen with the game's current content. Answers false, and does nothing, while not loaded.</summary>
    public bool Show()
    {
        _owner.ForgetHiddenByAll(this);
        if (!IsLoaded)
        {
            _owner.Log($"House banner '{LogText.Printable(UnitId)}' is not loaded; show ignored.");
            return false;
        }

        // The content may have moved on since the request (a level unlocked), so it is read again.
        if (_owner.ContentFor(UnitId) is { } content)
        {
            _view!.Fill(content);
        }

        _view!.Root.Activate();
        return true;
    }

    /// <summary>Takes the banner off the screen; safe whether or not it was loaded or shown.</summary>
    public void Hide()
    {
        _owner.ForgetHiddenByAll(this);
        HideQuietly();
    }

    /// <summary>Removes the panel; the placement is not loaded until it is requested again.</summary>
    public void Destroy()
    {
        _owner.ForgetHiddenByAll(this);
        Drop();
    }

    internal void HideQuietly()
    {
        if (IsLoaded)
        {
            _view!.Root.Deactivate();
        }
    }

    internal void Click()
    {
        if (_view?.Content?.Clicked is { } action)
        {
            action();
        }
    }

    private void Drop()
    {
        if (_view is not null && _view.Root.IsAlive())
        {
            _view.Root.World.Destroy(_view.Root);
        }

        _view = null;
    }
}
