using System.Diagnostics;
using System.Globalization;
using CashRoute.Render.Bench;

// Run under a virtual screen: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Render.Bench
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
var results = FrameTimeBench.Run(frames);
Console.WriteLine($"2000 boxes, {frames} frames each, uncapped, 1280x720:");
foreach (var (name, ms) in results)
{
    Console.WriteLine($"  {name,-34} {ms,8:0.000} ms/frame");
}

var ours = results.First(r => r.Name.StartsWith("engine", StringComparison.Ordinal)).Ms;
var bare = results.First(r => r.Name.StartsWith("bare DrawMesh", StringComparison.Ordinal)).Ms;
Console.WriteLine($"  ratio engine / bare DrawMesh loop: {ours / bare:0.00}");

var startup = StartupBench.Run(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "CashRoute"));
Console.WriteLine(startup);
