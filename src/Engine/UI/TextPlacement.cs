namespace CashRoute.Engine.UI;

/// <summary>Where text sits inside its rectangle: three rows (upper, middle, lower) by three columns.</summary>
public enum TextPlacement
{
    /// <summary>Top row, left.</summary>
    TopLeft,

    /// <summary>Top row, centred.</summary>
    Top,

    /// <summary>Top row, right.</summary>
    TopRight,

    /// <summary>Middle row, left.</summary>
    Left,

    /// <summary>Middle row, centred.</summary>
    Centre,

    /// <summary>Middle row, right.</summary>
    Right,

    /// <summary>Bottom row, left.</summary>
    BottomLeft,

    /// <summary>Bottom row, centred.</summary>
    Bottom,

    /// <summary>Bottom row, right.</summary>
    BottomRight,
}
