using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>What the city builder made that the lighting and the checks need.</summary>
/// <param name="Root">The object every piece of the city hangs under.</param>
/// <param name="Sun">The daylight.</param>
/// <param name="Sky">The daytime sky.</param>
/// <param name="Meshes">The merged static meshes, one per colour and look per chunk.</param>
/// <param name="Lamps">The street lamps' roots.</param>
/// <param name="Windows">The window meshes that light up at night.</param>
/// <param name="Colliders">How many static colliders the city stands on.</param>
public sealed record CityParts(
    SceneObject Root,
    Light Sun,
    SkyDome Sky,
    IReadOnlyList<DrawnMesh> Meshes,
    IReadOnlyList<SceneObject> Lamps,
    IReadOnlyList<NightGlow> Windows,
    int Colliders);
