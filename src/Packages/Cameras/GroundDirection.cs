using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Cameras;

/// <summary>Directions flattened onto the ground plane.</summary>
public static class GroundDirection
{
    /// <summary>The transform's forward with its vertical part removed (−Z when it points straight up or down).</summary>
    public static Vector3 Forward(Transform t)
    {
        var f = t.Forward;
        f.Y = 0f;
        return f.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(f);
    }
}
