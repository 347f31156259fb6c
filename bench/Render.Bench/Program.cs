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

double Ms(string name) => results.First(r => r.Name == name).Ms;
Console.WriteLine($"  same work as the bare DrawCube loop (no shadows, no fog): {Ms("engine renderer, no shadows, no fog") / Ms("bare DrawCube loop (batched)"):0.00}x");
Console.WriteLine($"  full engine frame against the bare DrawMesh loop: {Ms("engine renderer (lit, fog, shadows)") / Ms("bare DrawMesh loop (default shader)"):0.00}x");

var startup = StartupBench.Run(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "CashRoute"));
Console.WriteLine(startup);
