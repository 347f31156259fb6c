namespace CashRoute.Engine.Rendering.Particles;

/// <summary>
/// Steps every enabled <see cref="ParticleEffect"/> of a world once a frame with the game time step, so
/// paused time freezes particles. It is added the first time an effect is enabled.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    /// <summary>Particles alive after the last step, over all effects.</summary>
    public int LiveCount { get; private set; }

    /// <summary>The simulation of a world.</summary>
    public static ParticleSimulation Of(World world) => world.GetOrAddSystem(_ => new ParticleSimulation());

    /// <inheritdoc />
    public void OnFrame(World world)
    {
        var effects = RenderRegistry.Of(world).Particles;
        var dt = world.Clock.FrameSeconds;
        var live = 0;
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Step(dt);
            live += effects[i].Count;
        }

        LiveCount = live;
    }
}
