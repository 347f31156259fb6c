using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Kit.Hud;

/// <summary>Where <see cref="HoverOver"/> keeps its object by one target.</summary>
/// <param name="Target">The object followed.</param>
/// <param name="Height">Metres over the target's origin.</param>
/// <param name="Ahead">Metres out from the target on the level, towards what the hovering object leans to.</param>
/// <param name="Scale">The size of the hovering object by this target.</param>
public readonly record struct HoverSpot(Transform Target, float Height, float Ahead = 0f, float Scale = 1f);
