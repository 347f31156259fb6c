using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Services;
using Z;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Gameplay;

/// <summary>
/// A drive: the city, the level manager over the ten levels (only the selected one active), the vehicle
/// chosen in the showroom at that level's start, the guard, the cameras, the lighting, the heads-up display
/// and the dialogs, with the level's mission on the vehicle.
/// </summary>
public static class GameplayScene
{
    public const string Name = "gameplay";

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        var progress = GameManager.Instance!;
        var number = Math.Clamp(progress.SelectedLevel, 1, GameLevels.Count);
        // The level timer reads its level from the settings store when it first runs.
        world.Application.Settings.SetInt(GameConstants.keyForLevel, number);

        var city = CityBuilder.Build(world);

        var guard = GuardBuilder.Build(world, CityMap.DepotGuardDoor.Position);
        var plans = new LevelPlan[GameLevels.Count];
        var play = PlayRig.Build(world, guard.SceneObject, holder =>
        {
            for (var i = 0; i < plans.Length; i++)
            {
                var level = new SceneObject(world, $"Level {i + 1}", holder.Transform);
                plans[i] = GameLevels.Build(new LevelSite(world, level, i + 1));
            }
        });
        play.Timer.secondsPerLevel = [.. plans.Select(p => p.TimeLimit)];
        var chosen = VehicleCatalogue.Chosen(world);
        var plan = plans[number - 1] with { Texts = plans[number - 1].Texts.For(chosen.Noun) };

        var start = plan.VehicleStart;
        var vehicle = chosen.Build(world, start.Position, start.YawDegrees);
        GameplayVehicle.Equip(world, vehicle, play);
        WaypointChain.TagAsPlayer(vehicle);
        var cameras = CameraRig.Build(world, guard.Transform, vehicle.Transform);
        CityLighting.Build(world, city, cameras.Camera);
        // Briefing levels hold the clock themselves from their first frame; the others count from the hand-over.
        play.Timer.Enabled = number <= 3;
        var handOver = HandOverRig.Build(world, guard, vehicle, cameras, play);
        var handBack = new SceneObject(world, "Camera hand-back").AddComponent<CameraHandBack>();
        (handBack.Cameras, handBack.HandOver, handBack.Guard) = (cameras, handOver, guard.SceneObject);
        var parts = MissionPanels.Build(world, plan);
        var mission = MissionWiring.Add(number, vehicle, play, handOver, parts);

        var session = new SceneObject(world, "Drive session").AddComponent<DriveSession>();
        session.Plan = plan;
        session.Vehicle = vehicle;
        session.Guard = guard;
        session.Play = play;
        session.HandOver = handOver;
        session.Cameras = cameras;
        session.Parts = parts;
        session.Mission = mission;
        if (plan.Waypoints is { } route)
        {
            // Low over the ground a way ahead of the guard; far enough ahead of the van to show over its roof.
            route.Hover.Targets.Add(new HoverSpot(guard.Transform, 0.12f, Ahead: 2.2f));
            route.Hover.Targets.Add(new HoverSpot(vehicle.Transform, 0.15f, Ahead: 10.5f, Scale: 2f));
        }

        GameplayHud.Build(world, session);
        HouseBannerContent.Install(world); // What the end dialogs' banners show, also when a run starts here.
        GameplayDialogs.Build(play, plan);
        Pause(world, play, parts);
        SettingsPanel.ApplyStored(world);
    }

    // Escape pauses while walking or driving; over a dialog that holds play it leaves the dialog to its buttons,
    // and over the carry-on panel it carries on.
    private static void Pause(World world, PlayRig play, MissionParts parts)
    {
        var pause = PausePanel.BuildForDrive(world, () => SceneLoads.Gameplay(world), () => SceneLoads.LevelScreen(world));
        pause.Panel.AddComponent<ExtraBigBannerLeftDisableScript>();
        if (parts.PauseEnablePanel is { } hold)
        {
            pause.Above(hold, () => hold.FindComponentBelow<Button>()!.Clicked.Raise());
        }

        pause.Above(play.Success).Above(play.Fail);
        if (parts.LevelCompletePanel is { } complete)
        {
            pause.Above(complete);
        }
    }
}
