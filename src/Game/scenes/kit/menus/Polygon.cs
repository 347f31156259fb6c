using System.Numerics;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>Point-in-polygon for the icons drawn in code (stars, arrows).</summary>
public static class Polygon
{
    /// <summary>Whether <paramref name="p"/> lies inside <paramref name="polygon"/> (any winding; crossings counted along +X).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
