namespace CashRoute.Engine.UI;

/// <summary>How a <see cref="Picture"/> covers its rectangle.</summary>
public enum PictureMode
{
    /// <summary>The whole rectangle.</summary>
    Whole,

    /// <summary>Only the part given by the fill fraction, shape and start.</summary>
    Filled,
}
