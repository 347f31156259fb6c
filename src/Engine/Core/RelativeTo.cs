namespace CashRoute.Engine;

/// <summary>Which frame an axis is given in.</summary>
public enum RelativeTo
{
    /// <summary>The object's own axes.</summary>
    Local,

    /// <summary>The world's axes.</summary>
    World,
}
