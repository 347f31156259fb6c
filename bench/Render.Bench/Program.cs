using System.Diagnostics;
using System.Globalization;
using CashRoute.Render.Bench;

// Run under a virtual screen: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Render.Bench
// "gameplay [frames] [levels] [other-build-folder]" times the real game instead: the autopilot drives each
// level (all ten, or a list such as 1,5) in the Release build. Given another build's folder, each level runs
// in that build and in this one alternately, so the two sets of figures share the machine's noise.
// "startup [other-build-folder]" only times the start-up: the game and a bare window by turns, 7 runs each
// (build bench/BareWindow in Release first); given another build's bin/Release/net10.0, that one is timed too.
var root = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..");
var game = Path.Combine(root, "src", "CashRoute");
var bareWindow = Path.Combine(root, "bench", "BareWindow");
var thisGameBuild = Path.GetFullPath(Path.Combine(game, "bin", "Release", "net10.0"));
if (args.Length > 0 && args[0] == "startup")
{
    if (args.Length > 1)
    {
        Console.WriteLine(StartupBench.Run(Path.GetFullPath(args[1]), bareWindow));
    }

    Console.WriteLine(StartupBench.Run(thisGameBuild, bareWindow));
    return;
}

if (args.Length > 0 && args[0] == "gameplay")
{
    var gameFrames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 900;
    var levels = args.Length > 2 && args[2] != "all"
        ? args[2].Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray()
        : Enumerable.Range(1, 10).ToArray();
    var thisBuild = GameplayFrameBench.ReleaseBuild(game);
    var otherBuild = args.Length > 3 ? Path.GetFullPath(args[3]) : null;
    foreach (var level in levels)
    {
        if (otherBuild is not null)
        {
            Console.WriteLine($"{GameplayFrameBench.Run(otherBuild, level, gameFrames)} [{otherBuild}]");
        }

        Console.WriteLine(GameplayFrameBench.Run(thisBuild, level, gameFrames));
    }

    foreach (var level in levels.Intersect([1, 9]))
    {
        if (otherBuild is not null)
        {
            Console.WriteLine($"{GameplayFrameBench.Run(otherBuild, level, gameFrames, softwareThreads: 1)} [{otherBuild}]");
        }

        Console.WriteLine(GameplayFrameBench.Run(thisBuild, level, gameFrames, softwareThreads: 1));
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

var startup = StartupBench.Run(thisGameBuild, bareWindow);
Console.WriteLine(startup);
