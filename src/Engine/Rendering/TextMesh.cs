namespace CashRoute.Engine.Rendering;

/// <summary>Text drawn in the 3D world, lying in its object's XY plane and facing +Z, centred on the object.</summary>
public sealed class TextMesh : RegisteredComponent<TextMesh>
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}
