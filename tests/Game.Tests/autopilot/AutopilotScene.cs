using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Autopilot;

/// <summary>
/// A flat lot with the game's van at the origin facing −Z (with the parking rules on it), the guard beside it,
/// the play and hand-over rigs and a drive session over them for a route, and the autopilot, plus whatever a
/// test adds (bays, blocks, walls).
/// </summary>
public sealed class AutopilotScene
{
    public static readonly Vector3 GuardStart = new(-6f, 0f, 5f);

    public AutopilotScene(GameWorld game, Route route, Action<Scene>? more = null, bool takeTheWheel = true)
    {
        Game = game;
        game.OpenScene("autopilot", s =>
        {
            var world = s.World;
            SceneParts.Ground(world, 400f, 400f);
            new SceneObject(world, "Parking").AddComponent<ParkingManager>();
            Guard = GuardBuilder.Build(world, GuardStart);
            var play = PlayRig.Build(world, Guard.SceneObject);
            play.WithoutTimeLimit();
            Van = VehicleCatalogue.ArmouredVan.Build(world, Vector3.Zero);
            Van.Root.AddComponent<Vehicle>();
            Van.Root.AddComponent<ParkingChecker>();
            var cameras = CameraRig.Build(world, Guard.Transform, Van.Transform);
            var handOver = HandOverRig.Build(world, Guard, Van, cameras, play);
            Session = new SceneObject(world, "Drive session").AddComponent<DriveSession>();
            Session.Plan = new LevelPlan
            {
                Number = 1,
                Texts = new LevelTexts("Test", "Drive."),
                TimeLimit = 600f,
                VehicleStart = new Pose(Vector3.Zero, 0f),
                Route = route,
            };
            Session.Vehicle = Van;
            Session.Guard = Guard;
            Session.Play = play;
            Session.HandOver = handOver;
            Session.Cameras = cameras;
            Session.Parts = new MissionParts();
            more?.Invoke(s);
        });
        game.Step();
        if (takeTheWheel)
        {
            Guard.Teleport(Van.DoorZone.Transform.Position with { Y = 0f }, Vector3.UnitX);
            Assert.True(game.Runner.StepUntil(() => Session.HandOver.IsDriving, 30));
        }

        Pilot = new SceneObject(game.World, "Autopilot").AddComponent<Game.Autopilot.Autopilot>();
    }

    public GameWorld Game { get; }

    public DriveSession Session { get; private set; } = null!;

    public BuiltVehicle Van { get; private set; } = null!;

    public Packages.Character.GuardController Guard { get; private set; } = null!;

    public Game.Autopilot.Autopilot Pilot { get; }

    public Vector3 VanAt => Van.Transform.Position;

    /// <summary>A marked bay (3.2 m by 6 m, as the city's) with its parking area, its long side along the heading of <paramref name="bay"/>.</summary>
    public static ParkingArea Bay(World world, Pose bay)
    {
        var root = new SceneObject(world, "Bay");
        root.Transform.Position = bay.Position;
        root.Transform.Rotation = bay.Rotation;
        var areaObject = new SceneObject(world, "Area", root.Transform);
        var marked = new SceneObject(world, "Marked", areaObject.Transform) { Tag = "ps" };
        marked.Transform.Position = bay.Position + new Vector3(0f, 0.01f, 0f);
        marked.Transform.Rotation = bay.Rotation;
        marked.AddComponent<BoxCollider>().Size = new Vector3(3.2f, 0.02f, 6f);
        var area = areaObject.AddComponent<ParkingArea>();
        area.parkingTime = 2f;
        area.m_ParkingImage = new SceneObject(world, "Countdown", areaObject.Transform).AddComponent<Picture>();
        area.m_ParkingAudioSource = areaObject.AddComponent<Speaker>();
        area._ParkingSound = SynthClips.ParkingTick;
        area._ParkedSound = SynthClips.Parked;
        area._ParkedSprite = new Sprite(new Texture(2, 2, "parked"));
        area._CashObjects = new SceneObject(world, "Cash", root.Transform);
        return area;
    }

    /// <summary>A solid box standing on the ground, tagged when a tag is given.</summary>
    public static SceneObject Box(World world, string name, Vector3 centre, Vector3 size, string tag = "", float mass = 0f)
    {
        var box = new SceneObject(world, name) { Tag = tag };
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        if (mass > 0f)
        {
            box.AddComponent<PhysicsBody>().Mass = mass;
        }

        return box;
    }

    /// <summary>Steps until the autopilot decides or finishes its route; false when the frames run out first.</summary>
    public bool RunUntil(Func<bool> done, int frames) => Game.Runner.StepUntil(done, frames);
}
