namespace CashRoute.Engine.UI;

/// <summary>How an <see cref="Picture"/> covers its rectangle.</summary>
public enum PictureMode
{
    /// <summary>The whole rectangle.</summary>
    Whole,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled,
}
