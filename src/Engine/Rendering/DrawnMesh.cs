namespace CashRoute.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class DrawnMesh : RegisteredComponent<DrawnMesh>
{
    /// <summary>The geometry drawn; a unit box until set.</summary>
    public Mesh Mesh { get; set; } = Mesh.UnitBox;

    /// <summary>How the geometry looks; plain white until set.</summary>
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Throws a shadow on the ground when the light's shadows are on.</summary>
    public bool CastsShadows { get; set; } = true;
}
