using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

/// <summary>The real gameplay scene loaded headless with one level selected, its session and level object at hand.</summary>
public sealed class GameplayLevelRun : IDisposable
{
    public GameplayLevelRun(int number)
    {
        GameScenes.Register(Game.World.Scenes);
        GameManager.Instance!.SelectedLevel = number;
        Game.World.OpenSceneNow(Game.World.Scenes.IndexOf(GameplayScene.Name));
        Game.Step(2);
        Session = DriveSession.Of(Game.World)!;
        Level = Session.Play.Levels.getCurrentLevel()!;
    }

    public GameWorld Game { get; } = new();

    public DriveSession Session { get; }

    /// <summary>The selected level's object.</summary>
    public SceneObject Level { get; }

    /// <summary>Every object under the level, shown or not.</summary>
    public IEnumerable<SceneObject> Contents => Below(Level);

    /// <summary>
    /// Errors in the log but those of the mission component on the van: its panels and display are the
    /// scene's to build, not the level's.
    /// </summary>
    public IEnumerable<string> ContentErrors => Game.Errors.Where(e => !e.Contains($"of level_{Session.Plan.Number} on", StringComparison.Ordinal));

    /// <summary>Puts the van still on the ground at <paramref name="pose"/>.</summary>
    public void PutVan(Pose pose)
    {
        var body = Session.Vehicle.Body;
        body.Transform.Position = pose.Position + new Vector3(0f, Session.Vehicle.Entry.Wheels.RideHeight, 0f);
        body.Transform.Rotation = pose.Rotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    public void Dispose() => Game.Dispose();

    private static IEnumerable<SceneObject> Below(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.SceneObject;
            foreach (var deeper in Below(child.SceneObject))
            {
                yield return deeper;
            }
        }
    }
}
