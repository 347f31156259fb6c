namespace CashRoute.Engine.Rendering;

/// <summary>Text drawn in the 3D world, lying in its object's XY plane and facing +Z, centred on the object.</summary>
public sealed class WorldLabel : RegisteredComponent<WorldLabel>
{
    /// <summary>The text drawn.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units.</summary>
    public float LetterSize { get; set; } = 1f;

    /// <summary>The colour of the letters.</summary>
    public Color Color { get; set; } = Color.White;
}
