using System.Diagnostics;
using System.Globalization;
using CashRoute.Render.Bench;

// Run under a virtual screen: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Render.Bench
// "gameplay [frames]" times the real game instead: the autopilot drives each level in the Release build.
var game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "CashRoute");
if (args.Length > 0 && args[0] == "gameplay")
{
    var gameFrames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 900;
    foreach (var line in GameplayFrameBench.Run(game, Enumerable.Range(1, 10), gameFrames))
    {
        Console.WriteLine(line);
    }

    foreach (var line in GameplayFrameBench.Run(game, [1, 9], gameFrames, softwareThreads: 1))
    {
        Console.WriteLine(line);
    }

    return;
}

var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
var results = FrameTimeBench.Run(frames);
Console.WriteLine($"2000 boxes, {frames} frames each, uncapped, 1280x720:");
foreach (var (name, ms) in results)
{
    Console.WriteLine($"  {name,-34} {ms,8:0.000} ms/frame");
}

double Ms(string name) => results.First(r => r.Name == name).Ms;
Console.WriteLine($"  same work as the bare DrawCube loop (no shadows, no fog): {Ms("engine renderer, no shadows, no fog") / Ms("bare DrawCube loop (batched)"):0.00}x");
Console.WriteLine($"  full engine frame against the bare DrawMesh loop: {Ms("engine renderer (lit, fog, shadows)") / Ms("bare DrawMesh loop (default shader)"):0.00}x");

var startup = StartupBench.Run(game);
Console.WriteLine(startup);
