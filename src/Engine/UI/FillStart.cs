namespace CashRoute.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (others read as Left); vertical fills use
/// Top or Bottom (others read as Bottom); radial fills start their sweep pointing at the named edge.
/// </summary>
public enum FillStart
{
    /// <summary>From the left edge.</summary>
    Left,

    /// <summary>From the right edge.</summary>
    Right,

    /// <summary>From the top edge.</summary>
    Top,

    /// <summary>From the bottom edge.</summary>
    Bottom,
}
