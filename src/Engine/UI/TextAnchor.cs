namespace CashRoute.Engine.UI;

/// <summary>Where text sits inside its rectangle: three rows (upper, middle, lower) by three columns.</summary>
public enum TextAnchor
{
    /// <summary>Top row, left.</summary>
    UpperLeft,

    /// <summary>Top row, centred.</summary>
    UpperCenter,

    /// <summary>Top row, right.</summary>
    UpperRight,

    /// <summary>Middle row, left.</summary>
    MiddleLeft,

    /// <summary>Middle row, centred.</summary>
    MiddleCenter,

    /// <summary>Middle row, right.</summary>
    MiddleRight,

    /// <summary>Bottom row, left.</summary>
    LowerLeft,

    /// <summary>Bottom row, centred.</summary>
    LowerCenter,

    /// <summary>Bottom row, right.</summary>
    LowerRight,
}
