using CashRoute.Engine;
using CashRoute.Game.Audio;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;
using CashRoute.Game.Vehicles.Effects;
using Z;

namespace CashRoute.Game.Scenes.Gameplay;

/// <summary>Puts the drive's rules on the player's vehicle: health and knocks, parking, and pickups.</summary>
public static class GameplayVehicle
{
    /// <summary>Metres a second of closing speed (18 km/h, above the guard's run) from which a knock costs the vehicle health.</summary>
    public const float KnockSpeed = 5f;

    /// <summary>Equips <paramref name="vehicle"/> for a drive run by <paramref name="play"/>; answers its health.</summary>
    public static Health Equip(World world, BuiltVehicle vehicle, PlayRig play)
    {
        var root = vehicle.Root;
        var health = root.AddComponent<Health>();
        health._healthPoint = vehicle.Entry.HealthPoints;
        var watch = root.AddComponent<HealthManager>();
        watch._GamePlayManager = play.Play;
        watch._PlayerHealth = health;
        var knocks = root.AddComponent<BodyCollision>();
        knocks._health = health;
        // The guard running into his van or a nudge while lining up costs nothing; a real knock does.
        knocks._CollisionForceThreshould = KnockSpeed;
        VehicleEffects.Add(root, KnockSpeed);

        var parking = world.FindFirst<ParkingManager>() ?? new SceneObject(world, "Parking").AddComponent<ParkingManager>();
        var checker = root.AddComponent<ParkingChecker>();
        checker._ParkingManager = parking;
        checker._vehicle = root.AddComponent<Vehicle>();

        var pickups = root.AddComponent<PowerUp>();
        pickups._HealthSound = SynthClips.Health;
        pickups._CoinSound = SynthClips.Coin;
        pickups._TimeSound = SynthClips.TimeBonus;
        pickups._GameTime = play.Timer;
        pickups._PlayerHealth = health;
        root.AddComponent<VehicleSounds>();
        return health;
    }
}
