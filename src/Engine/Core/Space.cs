namespace CashRoute.Engine;

/// <summary>Which frame an axis is given in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
