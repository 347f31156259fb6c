namespace CashRoute.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (others read as Left); vertical fills use
/// Top or Bottom (others read as Bottom); radial fills start their sweep pointing at the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
