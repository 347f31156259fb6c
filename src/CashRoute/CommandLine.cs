using System.CommandLine;

namespace CashRoute;

/// <summary>The executable's options and their parsing.</summary>
internal static class CommandLine
{
    /// <summary>Parses the arguments and runs <paramref name="run"/> with them; prints help or errors itself.</summary>
    public static int Invoke(string[] args, Func<LaunchOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (tests, bots, CI)." };
        var frames = new Option<int?>("--frames") { Description = "Stop after this many frames." };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 0)
            {
                r.AddError("--frames must be 0 or more.");
            }
        });
        var dataDir = new Option<string?>("--data-dir") { Description = $"Folder for the profile (settings, log); also ${Engine.Platform.DataFolder.EnvironmentVariable}." };
        var scene = new Option<string?>("--scene") { Description = "Start in the scene with this name." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to this path." };

        var root = new RootCommand("CashRoute: drive the cash van, park it, beat the clock.")
        {
            headless, frames, dataDir, scene, screenshot,
        };
        root.SetAction(result => run(new LaunchOptions
        {
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            DataDir = result.GetValue(dataDir),
            Scene = result.GetValue(scene),
            Screenshot = result.GetValue(screenshot),
        }));
        return root.Parse(args).Invoke();
    }
}
