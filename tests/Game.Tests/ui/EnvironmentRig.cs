/*
 * Builds a game world with a light, a sky dome and an Environment that controls both, and exposes
 * their state for tests to read. The constructor does not step the world, so a test can change the
 * sun or sky before the Environment first runs.
 */
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Tests.UI;

/// <summary>An <see cref="Environment"/> over a sun and a sky dome in a game world, with every announced state recorded.</summary>
public sealed class EnvironmentRig : IDisposable
{
    public EnvironmentRig(int? storedLevel = null)
    {
        Game = new GameWorld(s =>
        {
            // Null writes nothing, which leaves the key absent and is a different case from a
            // stored zero.
            if (storedLevel is { } level)
            {
                s.SetInt(Environment.LevelKey, level);
            }
        });
        Sun = Game.Object("Sun");
        Sun.AddComponent<Light>();
        Sky = Game.Object("Sky");
        Sky.AddComponent<SkyDome>();
        Environment = Game.Object("Environment").AddComponent<Environment>();
        Environment.mainLight = Sun;
        Environment.skydome = Sky;
        // Subscribing before any step means the state announced at scene start is recorded too.
        Environment.EnvoirnmentStateChangeEvent += Announced.Add;
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public SceneObject Sun { get; }

    public SceneObject Sky { get; }

    public Environment Environment { get; }

    public List<Environment.EnvironmentStates> Announced { get; } = [];

    public bool Fog => Atmosphere.Of(World).HasFog;

    /// <summary>Sun, sky dome and fog as they stand.</summary>
    public (bool Sun, bool Sky, bool Fog) Look => (Sun.IsActiveSelf, Sky.IsActiveSelf, Fog);

    public void Dispose()
    {
        // A delegate made again from the same list and method equals the first one, so this does
        // remove the handler.
        Environment.EnvoirnmentStateChangeEvent -= Announced.Add;
        Game.Dispose();
    }
}
