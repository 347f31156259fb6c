using CashRoute.Engine;

namespace CashRoute.Game.Vehicles.Effects;

/// <summary>The look of a driven vehicle: skid dust at the rear wheels, sparks and a camera shake on knocks.</summary>
public static class VehicleEffects
{
    /// <summary>Puts the effects on <paramref name="root"/>, the object with its body; knocks past <paramref name="knockSpeed"/> throw sparks.</summary>
    public static void Add(SceneObject root, float knockSpeed)
    {
        root.AddComponent<SkidDust>();
        root.AddComponent<KnockSparks>().Threshold = knockSpeed;
    }
}
