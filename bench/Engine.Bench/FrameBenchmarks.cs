/*
 * Measures one runner step over a scene filled with objects whose component hook does nothing, so
 * the result is engine bookkeeping, not hook work. BenchmarkDotNet calls Setup for the chosen
 * object count before timing Frame, and Cleanup afterwards.
 */
using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;

namespace CashRoute.Engine.Bench;

/// <summary>The engine's own cost of a frame: 10,000 active objects, each with an empty per-frame hook.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessRunner _runner = null!;

    [Params(10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runner = new HeadlessRunner(options: new WorldOptions { Log = new Log() });
        var index = _runner.World.Scenes.Register("bench", _ =>
        {
            for (var i = 0; i < Objects; i++)
            {
                new SceneObject(_runner.World, $"o{i}").AddComponent<EmptyUpdate>();
            }
        });
        _runner.World.OpenSceneNow(index);
        // Two steps before timing keep first-frame work out of the measured ones.
        _runner.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _runner.Dispose();

    [Benchmark]
    public void Frame() => _runner.Step();

    private sealed class EmptyUpdate : Component
    {
        protected override void OnFrame()
        {
        }
    }
}
