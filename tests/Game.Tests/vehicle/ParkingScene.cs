using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Vehicles;

/// <summary>
/// A road with marked parking spots laid on it and the game's van, with its parking checker,
/// all in one loaded scene, with whatever else a test adds to it. Spots are 3 m wide (X) and 7 m long (Z); their marked ground sits 2 cm proud.
/// </summary>
public sealed class ParkingScene
{
    private static float RideHeight => VehicleCatalogue.ArmouredVan.Wheels.RideHeight;

    public ParkingScene(GameWorld game, Vector3 van, Vector3[] spots, Action<Scene>? more = null)
    {
        Game = game;
        game.OpenScene("parking", s =>
        {
            Solid(s.World, "Road", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), "road");
            Manager = new SceneObject(s.World, "Parking").AddComponent<ParkingManager>();
            Spots = [.. spots.Select((at, i) => Spot(s.World, $"Spot {i}", at))];
            Van = Build(s.World, van);
            more?.Invoke(s);
        });
    }

    public GameWorld Game { get; }

    public ParkingManager Manager { get; private set; } = null!;

    public ParkingArea[] Spots { get; private set; } = [];

    public PhysicsBody Van { get; private set; } = null!;

    public ParkingChecker Checker => Van.GetComponent<ParkingChecker>()!;

    public Sprite ParkedSprite { get; } = new(new Texture(2, 2, "parked"));

    /// <summary>Puts the van, standing still, with its root at ground level over a point.</summary>
    public void MoveVan(Vector3 at)
    {
        Van.Transform.Position = at + new Vector3(0f, RideHeight, 0f);
        Van.Velocity = Vector3.Zero;
        Van.AngularVelocity = Vector3.Zero;
    }

    private static SceneObject Solid(World world, string name, Vector3 at, Vector3 size, string tag, SceneObject? parent = null)
    {
        var obj = new SceneObject(world, name, parent?.Transform) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    private ParkingArea Spot(World world, string name, Vector3 at)
    {
        var root = new SceneObject(world, name);
        root.Transform.Position = at;
        var areaObject = new SceneObject(world, "Area", root.Transform);
        Solid(world, "Marked", at + new Vector3(0f, 0.01f, 0f), new Vector3(3f, 0.02f, 7f), "ps", areaObject);
        var area = areaObject.AddComponent<ParkingArea>();
        area.m_ParkingImage = new SceneObject(world, "Countdown", areaObject.Transform).AddComponent<Picture>();
        area.m_ParkingImage.FillFraction = 1f;
        area.m_ParkingAudioSource = areaObject.AddComponent<Speaker>();
        area._ParkingSound = SynthClips.ParkingTick;
        area._ParkedSound = SynthClips.Parked;
        area._ParkedSprite = ParkedSprite;
        area._CashObjects = new SceneObject(world, "Cash", root.Transform);
        return area;
    }

    /// <summary>The game's armoured van, parked (its drive controller off holds the brakes), with the parking rules on it.</summary>
    private static PhysicsBody Build(World world, Vector3 at)
    {
        var van = VehicleCatalogue.ArmouredVan.Build(world, at);
        van.Root.AddComponent<Vehicle>();
        van.Root.AddComponent<ParkingChecker>();
        return van.Body;
    }
}
