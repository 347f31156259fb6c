namespace CashRoute.Packages.Minimap;

/// <summary>The icon a marker shows on the radar.</summary>
public enum MarkerShape
{
    /// <summary>A round dot.</summary>
    Circle,

    /// <summary>A square, upright on the radar.</summary>
    Square,

    /// <summary>A square stood on its corner.</summary>
    Diamond,

    /// <summary>A triangle pointing the way the marked object faces.</summary>
    Triangle,

    /// <summary>A notched arrowhead pointing the way the marked object faces.</summary>
    Arrow,
}
