/*
 * Holds the fixed colours that city pieces are drawn in. CityMesher groups geometry by chunk,
 * colour and look, so a colour serves as a grouping key as well as a tint: pieces that match in
 * all three are merged. With a two by two grid of chunks, one colour in one look adds up to four
 * meshes, or more where a mesh reaches its vertex limit.
 */
using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>The city's palette: few colours, since every colour is another mesh per chunk.</summary>
internal static class CityColors
{
    public static readonly Color Asphalt = new(0.25f, 0.26f, 0.28f);
    public static readonly Color Line = new(0.92f, 0.92f, 0.88f);
    public static readonly Color Pavement = new(0.6f, 0.59f, 0.56f);
    public static readonly Color KerbStone = new(0.78f, 0.77f, 0.74f);
    public static readonly Color Paving = new(0.5f, 0.49f, 0.47f);
    public static readonly Color OpenGround = new(0.34f, 0.5f, 0.3f);
    /// <summary>
    /// Close to OpenGround but not equal to it, so the two are never merged.
    /// </summary>
    public static readonly Color Grass = new(0.3f, 0.5f, 0.25f);
    /// <summary>
    /// CityMesher.Tree pairs this with Leaves, both in the Tall look, so a chunk's first tree
    /// starts two shadow-casting meshes.
    /// </summary>
    public static readonly Color Bark = new(0.36f, 0.26f, 0.17f);
    public static readonly Color Leaves = new(0.2f, 0.42f, 0.18f);
    public static readonly Color Water = new(0.25f, 0.45f, 0.6f);
    public static readonly Color RoofEdge = new(0.3f, 0.3f, 0.32f);
    public static readonly Color Glass = new(0.2f, 0.25f, 0.33f);
    /// <summary>
    /// Emit sets this as the night colour of LitWindow meshes, whose grouping key stays the pane's
    /// day colour, so changing it adds no mesh.
    /// </summary>
    public static readonly Color WindowAtNight = new(1f, 0.86f, 0.55f);
    public static readonly Color Stone = new(0.84f, 0.8f, 0.7f);
    public static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    public static readonly Color DarkSteel = new(0.22f, 0.23f, 0.25f);
    public static readonly Color Gold = new(0.95f, 0.78f, 0.25f);
    public static readonly Color SignBlue = new(0.1f, 0.18f, 0.4f);
    public static readonly Color Garage = new(0.45f, 0.52f, 0.58f);
    public static readonly Color Shutter = new(0.35f, 0.37f, 0.4f);
    public static readonly Color Ice = new(0.62f, 0.85f, 0.97f);
    public static readonly Color Yellow = new(0.95f, 0.8f, 0.2f);
    public static readonly Color Cone = new(0.95f, 0.42f, 0.08f);
    public static readonly Color Barrier = new(0.85f, 0.15f, 0.12f);
    public static readonly Color Container = new(0.65f, 0.3f, 0.18f);
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);

    /// <summary>House fronts, picked per building.</summary>
    public static readonly Color[] Walls =
    [
        new(0.76f, 0.68f, 0.56f),
        new(0.62f, 0.36f, 0.3f),
        new(0.7f, 0.72f, 0.74f),
        new(0.5f, 0.55f, 0.6f),
        new(0.86f, 0.82f, 0.72f),
    ];

    /// <summary>Parked cars, picked per bay.</summary>
    public static readonly Color[] Cars =
    [
        new(0.7f, 0.1f, 0.1f),
        new(0.15f, 0.25f, 0.55f),
        new(0.85f, 0.85f, 0.85f),
        new(0.2f, 0.2f, 0.22f),
    ];
}
