using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Showroom;

/// <summary>
/// The vehicle showroom: every vehicle of the catalogue on a slowly turning turntable, one on show at a time,
/// with its name, handling bars and price, the coin balance, and the buttons to page, buy, play and go back.
/// </summary>
public static partial class ShowroomScene
{
    public const string Name = "showroom";

    /// <summary>How high the turntable's top stands over the floor.</summary>
    public const float StageHeight = 0.18f;

    private static readonly Color Floor = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Disc = new(0.55f, 0.57f, 0.62f);
    private static readonly Color Rim = new(0.98f, 0.76f, 0.18f);
    private static readonly Color Backdrop = new(0.07f, 0.08f, 0.11f);

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        new SceneObject(world, "Loader").AddComponent<Z.Loader>();
        Stage(world, out var models);
        MenuParts.Camera(world, new Vector3(0f, 3.6f, 10.5f), new Vector3(0f, 1.35f, 0f), Backdrop).FieldOfView = 44f;

        var selection = new SceneObject(world, "Vehicle selection").AddComponent<VehicleSelection>();
        selection.cars = [.. VehicleCatalogue.All.Select(VehicleCatalogue.ItemOf)];
        selection._ButtonClip = SynthClips.ButtonClick;
        selection.Models = models;
        selection.SceneObject.AddComponent<ShowroomMemory>().Selection = selection;
        Screen(world, selection);
    }

    /// <summary>Floor, backdrop, lights and the turntable carrying every vehicle model, only the first shown.</summary>
    private static void Stage(World world, out Transform models)
    {
        var settings = Atmosphere.Of(world);
        settings.AmbientLight = new Color(0.45f, 0.46f, 0.5f);
        settings.HasFog = true;
        settings.FogFalloff = FogFalloff.Linear;
        settings.FogStart = 18f;
        settings.FogEnd = 45f;
        settings.FogColor = Backdrop;

        var key = new SceneObject(world, "Key light").AddComponent<Light>();
        key.Intensity = 0.95f;
        key.Transform.LookAt(new Vector3(-0.35f, -1f, -0.45f));

        var ground = Shape(world, "Floor", Mesh.UnitPlane, Floor, Vector3.Zero, new Vector3(120f, 1f, 120f));
        ground.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var rim = Shape(world, "Turntable rim", Mesh.Cylinder(4.8f, StageHeight - 0.02f, 72), Rim, new Vector3(0f, (StageHeight / 2f) - 0.01f, 0f), Vector3.One, unlit: true);
        rim.GetComponent<DrawnMesh>()!.CastsShadows = false;

        var table = new SceneObject(world, "Turntable");
        table.AddComponent<Turntable>();

        // Starts with the front three-quarters to the camera.
        table.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 145f * MathF.PI / 180f);
        var disc = Shape(world, "Disc", Mesh.Cylinder(4.6f, StageHeight, 72), Disc, new Vector3(0f, StageHeight / 2f, 0f), Vector3.One, table.Transform);
        disc.GetComponent<DrawnMesh>()!.CastsShadows = false;
        for (var i = 0; i < 4; i++)
        {
            // Spokes painted on the disc, so its turning shows.
            var spoke = Shape(world, "Disc line", Mesh.UnitBox, Floor, new Vector3(0f, StageHeight + 0.003f, 0f), new Vector3(0.08f, 0.006f, 9f), table.Transform);
            spoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 4f);
            spoke.GetComponent<DrawnMesh>()!.CastsShadows = false;
        }

        var holder = new SceneObject(world, "Models", table.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, StageHeight, 0f);
        models = holder.Transform;
        var catalogue = VehicleCatalogue.All;
        for (var i = 0; i < catalogue.Count; i++)
        {
            var model = catalogue[i].BuildDisplay(world, models);
            if (i > 0)
            {
                model.Deactivate();
            }
        }
    }
}
