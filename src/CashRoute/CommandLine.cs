using System.CommandLine;
using System.CommandLine.Parsing;

namespace CashRoute;

/// <summary>The executable's options and their parsing.</summary>
internal static class CommandLine
{
    /// <summary>Exit code for arguments that do not parse or make no sense.</summary>
    public const int BadArguments = 1;

    /// <summary>The levels <c>--autoplay</c> can play.</summary>
    public const int AutoplayLevels = Game.Scenes.Gameplay.Levels.GameLevels.Count;

    private const string HeadlessOption = "--headless";

    /// <summary>Makes a throwaway root command, which pays the parser library's one-time reading of its resources.</summary>
    public static void WarmUp() => _ = new RootCommand();

    /// <summary>
    /// Parses the arguments. The reading holds the options when they ask for a run; otherwise it answers with the
    /// help or the errors, and the exit code, once its caller is ready to print them.
    /// </summary>
    public static CommandLineReading Read(string[] args)
    {
        var headless = new Option<bool>(HeadlessOption) { Description = "Run without a window (tests, bots, CI)." };
        var frames = Count("--frames", "N", "Stop after this many frames.");
        var dataDir = new Option<string?>("--data-dir")
        {
            HelpName = "PATH",
            Description = $"Folder for the profile (settings, log); also ${Game.Core.GameProduct.Product.DataFolderVariable}. "
                + "One instance at a time uses it; a second runs on a temporary profile.",
        };
        var scene = new Option<string?>("--scene") { HelpName = "NAME", Description = "Start in the scene with this name." };
        var screenshot = new Option<string?>("--screenshot")
        {
            HelpName = "FILE",
            Description = "Save the last frame (the 60th without --frames) as a PNG to this file, in a folder that exists; needs the window.",
        };
        screenshot.Validators.Add(r => ScreenshotPath.Check(r.GetValueOrDefault<string?>(), r.AddError));
        var autoplay = Count("--autoplay", "N", $"Let the autopilot play level N (1 to {AutoplayLevels}) and exit 0 when it wins, 1 otherwise.", AutoplayLevels);

        var root = new RootCommand("CashRoute: drive the cash van, park it, beat the clock.")
        {
            headless, frames, dataDir, scene, screenshot, autoplay,
        };
        root.Validators.Add(r =>
        {
            if (r.GetResult(autoplay) is not null && r.GetResult(scene) is not null)
            {
                r.AddError("--autoplay plays the gameplay scene; leave --scene off.");
            }
        });
        root.SetAction(_ => 0);

        // The game reads no arguments from files: "@name" stays one argument (and is refused), so it can never
        // make the start read a device without end or wait on a FIFO.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0 || parsed.Action != root.Action)
        {
            return new CommandLineReading(null, parsed);
        }

        return new CommandLineReading(
            new LaunchOptions
            {
                Headless = parsed.GetValue(headless),
                Frames = parsed.GetValue(frames),
                DataDir = parsed.GetValue(dataDir),
                Scene = parsed.GetValue(scene),
                Screenshot = parsed.GetValue(screenshot),
                Autoplay = parsed.GetValue(autoplay),
            },
            parsed);
    }

    /// <summary>
    /// Whether the arguments may well ask for a window, so that opening one hidden before they are parsed is worth
    /// it: not when one of them names the headless run, the help or the version, is a directive, or starts with
    /// "@" (refused, as response files are off). Only a guess to save time: the parse alone decides, and a window
    /// opened on a wrong guess is closed unshown.
    /// </summary>
    public static bool MayOpenWindow(IEnumerable<string> args) =>
        !args.Any(a => a.StartsWith(HeadlessOption, StringComparison.Ordinal) || a.StartsWith('@') || a.StartsWith('[')
            || a is "-h" or "--help" or "-?" or "/h" or "/?" or "--version");

    // Parsed here rather than by the option's own converter: a value that does not parse must become a
    // message, and validators that read the value would throw before the converter's error is reported.
    private static Option<int?> Count(string name, string helpName, string description, int? from1To = null)
    {
        var range = from1To is { } top ? $"from 1 to {top}" : $"from 0 to {int.MaxValue}";
        return new(name)
        {
            HelpName = helpName,
            Description = from1To is null ? $"{description} A whole number {range}." : description,
            CustomParser = result =>
            {
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value)
                    && (from1To is not { } most || (value >= 1 && value <= most)))
                {
                    return value;
                }

                result.AddError($"{name} takes a whole number {range}, not '{text}'.");
                return null;
            },
        };
    }
}
