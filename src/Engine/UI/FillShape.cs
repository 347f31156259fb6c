namespace CashRoute.Engine.UI;

/// <summary>How a filled <see cref="Picture"/> grows with its fill fraction.</summary>
public enum FillShape
{
    /// <summary>From one side edge to the other.</summary>
    Horizontal,

    /// <summary>From the top or bottom edge to the other.</summary>
    Vertical,

    /// <summary>A sweep around the centre, like a clock hand.</summary>
    Round,
}
