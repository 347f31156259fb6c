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

// "sweep [frames] [counts]" runs only the growth sweep (at counts such as 2000,8000); a number alone sets the
// frames per contender.
var sweepOnly = args.Length > 0 && args[0] == "sweep";
var numbers = sweepOnly ? args[1..] : args;
var frames = numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : 300;
var counts = sweepOnly && numbers.Length > 1
    ? numbers[1].Split(',').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray()
    : BoxField.SweepCounts;
if (!sweepOnly)
{
    var ms = FrameTimeBench.Run(frames);
    Console.WriteLine($"{BoxField.Count} boxes, {frames} frames each in blocks of 10 alternated, uncapped, 1280x720; medians of the blocks:");
    foreach (var (name, value) in ms)
    {
        Console.WriteLine($"  {name,-36} {value,8:0.000} ms/frame");
    }

    Console.WriteLine($"  full renderer (lit, fog, shadows) vs bare DrawCube: {ms[FrameTimeBench.Full] / ms[FrameTimeBench.BareCube]:0.00}x at N={BoxField.Count}");
    Console.WriteLine($"  renderer without shadows or fog vs bare DrawCube: {ms[FrameTimeBench.Plain] / ms[FrameTimeBench.BareCube]:0.00}x");
    Console.WriteLine($"  full renderer against the bare DrawMesh loop: {ms[FrameTimeBench.Full] / ms[FrameTimeBench.BareMesh]:0.00}x");
}

var sweepFrames = sweepOnly ? frames : Math.Max(10, frames / 2);
Console.WriteLine($"Growth, {sweepFrames} frames each in blocks of 10 alternated; ratios to the bare DrawCube loop, shadow and fog costs in ms:");
Console.WriteLine("      N   bare ms   full (lit, fog, shadows)   fog, no shadows   no shadows, no fog   shadows ms   fog ms");
var sweep = FrameTimeBench.Sweep(sweepFrames, counts);
foreach (var (count, ms) in sweep)
{
    var bare = ms[FrameTimeBench.BareCube];
    var full = ms[FrameTimeBench.Full];
    var noShadows = ms[FrameTimeBench.NoShadows];
    var plain = ms[FrameTimeBench.Plain];
    Console.WriteLine($"  {count,5}  {bare,8:0.00}   {full / bare,24:0.00}x   {noShadows / bare,14:0.00}x   {plain / bare,17:0.00}x   {full - noShadows,10:0.00}   {noShadows - plain,6:0.00}");
}

var worst = sweep.MaxBy(r => r.Ms[FrameTimeBench.Full] / r.Ms[FrameTimeBench.BareCube]);
Console.WriteLine($"  full renderer (lit, fog, shadows) vs bare DrawCube, worst of the sweep: {worst.Ms[FrameTimeBench.Full] / worst.Ms[FrameTimeBench.BareCube]:0.00}x at N={worst.Count}");

if (!sweepOnly)
{
    var startup = StartupBench.Run(thisGameBuild, bareWindow);
    Console.WriteLine(startup);
}
