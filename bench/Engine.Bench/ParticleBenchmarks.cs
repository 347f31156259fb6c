/*
 * Times one runner step over a scene of continuously emitting particle effects. Setup builds the
 * emitters, starts them and steps the world until they have a population, so Frame measures steady
 * running, not the ramp-up. The parameters set the number of emitters and the particle cap of
 * each.
 */
using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;

namespace CashRoute.Engine.Bench;

/// <summary>A frame's particle work: emitters kept full, every particle aged, moved and shaded; nothing should be allocated.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private HeadlessRunner _runner = null!;

    [Params(8)]
    public int Emitters { get; set; }

    [Params(256)]
    public int PerEmitter { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runner = new HeadlessRunner(options: new WorldOptions { Log = new Log() });
        var index = _runner.World.Scenes.Register("bench", _ =>
        {
            for (var i = 0; i < Emitters; i++)
            {
                var effect = new SceneObject(_runner.World, $"e{i}").AddComponent<ParticleEffect>();
                // The rate is tied to the cap: at 256 it is 512 a second, and lifetimes of 0.4 to
                // 0.5 s then sustain about 205 to 256 live particles, close to the cap without
                // exceeding it.
                effect.Settings = new ParticleSettings
                {
                    RatePerSecond = PerEmitter * 2f,
                    LifetimeMin = 0.4f,
                    LifetimeMax = 0.5f,
                    MaxParticles = PerEmitter,
                    Gravity = new(0f, -9.81f, 0f),
                    Drag = 1f,
                    SpreadDegrees = 60f,
                };
                effect.Play();
            }
        });
        _runner.World.OpenSceneNow(index);
        _runner.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _runner.Dispose();

    [Benchmark]
    public void Frame() => _runner.Step();
}
