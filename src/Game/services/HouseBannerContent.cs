using CashRoute.Engine;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.Banners;

namespace CashRoute.Game.Services;

/// <summary>
/// What the house banners advertise: the game itself. The top-right strip points at the next locked level,
/// the extra-big left box at the night mode and the extra-big right box at a showroom vehicle; a click
/// takes the player to the screen where that thing is found.
/// </summary>
public static class HouseBannerContent
{
    private static readonly Color LevelAccent = new(0.98f, 0.76f, 0.18f);
    private static readonly Color NightAccent = new(0.45f, 0.55f, 1f);
    private static readonly Color ShowroomAccent = new(0.3f, 0.85f, 0.45f);

    /// <summary>Makes the game's content what the banners of <paramref name="world"/> show; one call per world is enough, a second only replaces the first.</summary>
    public static void Install(World world)
    {
        var banners = HouseBanners.Of(world);
        var turn = 0;
        banners.ContentProvider = unit => For(world, unit, turn++);
    }

    /// <summary>The banner for a unit, or null for a unit the game puts no banner in; <paramref name="turn"/> picks the vehicle.</summary>
    internal static BannerContent? For(World world, string unit, int turn)
    {
        if (unit == MediationSettings.bigBannerAdUnitId)
        {
            return NextLevel(world);
        }

        if (unit == MediationSettings.ExtraBigbannerLeftAdUnitId)
        {
            return NightMode(world);
        }

        if (unit == MediationSettings.ExtraBigbannerRightAdUnitId)
        {
            return Vehicle(world, turn);
        }

        return null;
    }

    // Night opens at a longest drive; until then the banner says how far there is still to go.
    private static BannerContent NightMode(World world)
    {
        var night = new Item { id = MainMenuScene.NightModeItemId, _price = MainMenuScene.NightModeDistance };
        var needed = night.price;
        var longest = (int)(Z.GameManager.Instance?.MaximumDistance ?? 0f);
        var words = longest >= needed
            ? "Drive the cash routes after dark, headlights on. Press Play on the main menu to pick it."
            : $"Drive the cash routes after dark, headlights on. It opens once your longest drive reaches {needed} m (now {longest} m).";
        return new BannerContent("Night mode", words, NightAccent, () => Load(world, SceneIndex.MainMenu), "To the main menu");
    }

    private static BannerContent NextLevel(World world)
    {
        var unlocked = Z.GameManager.Instance?.UnlockedLevel ?? 1;
        var next = Math.Max(1, unlocked) + 1;
        if (next > GameLevels.Count)
        {
            return new BannerContent(
                "Every level is open",
                "Replay any level to beat your best score",
                LevelAccent,
                () => Load(world, SceneIndex.LevelSelection),
                "To the level screen");
        }

        return new BannerContent(
            $"Level {next} is locked",
            $"Finish level {next - 1} to open it",
            LevelAccent,
            () => Load(world, SceneIndex.LevelSelection),
            "To the level screen");
    }

    /// <summary>One of the vehicles still to buy, a different one each time; every vehicle once all are bought.</summary>
    private static BannerContent? Vehicle(World world, int turn)
    {
        var locked = VehicleCatalogue.All.Where(e => VehicleCatalogue.ItemOf(e).price > 0).ToList();
        var all = locked.Count > 0 ? locked : VehicleCatalogue.All;
        if (all.Count == 0)
        {
            return null;
        }

        var entry = all[(int)((uint)turn % (uint)all.Count)];
        var price = VehicleCatalogue.ItemOf(entry).price;
        var words = price > 0
            ? $"Take a look at the {entry.Name.ToLowerInvariant()} in the showroom, {price} coins."
            : $"Your {entry.Name.ToLowerInvariant()} is waiting in the showroom.";
        return new BannerContent(
            $"Showroom: {entry.Name}",
            words,
            ShowroomAccent,
            () => Load(world, SceneIndex.Showroom),
            "Open the showroom");
    }

    private static void Load(World world, int scene)
    {
        // A banner may be clicked over a paused or finished drive; the next scene must not start frozen.
        world.Clock.Speed = 1f;
        world.Scenes.Open(scene);
    }
}
