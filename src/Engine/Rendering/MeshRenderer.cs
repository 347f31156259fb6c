namespace CashRoute.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : RegisteredComponent<MeshRenderer>
{
    public Mesh Mesh { get; set; } = Mesh.UnitBox;

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Throws a shadow on the ground when the light's shadows are on.</summary>
    public bool CastShadows { get; set; } = true;
}
