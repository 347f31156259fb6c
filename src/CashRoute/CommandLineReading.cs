using System.CommandLine;
using CashRoute.Engine.Diagnostics;

namespace CashRoute;

/// <summary>What the command line came to: the options of a run, or the help or errors it answers with instead.</summary>
internal sealed class CommandLineReading(LaunchOptions? options, ParseResult parsed)
{
    /// <summary>The run asked for; null when the arguments do not parse or ask for something else (the help).</summary>
    public LaunchOptions? Options => options;

    /// <summary>Prints the errors (with a pointer to the help) or what was asked for instead of a run; the exit code.</summary>
    public int Answer()
    {
        if (parsed.Errors.Count == 0)
        {
            return parsed.Invoke();
        }

        // Just the errors: the whole help after them would bury them.
        foreach (var error in parsed.Errors)
        {
            Console.Error.WriteLine(LogText.Printable(error.Message));
        }

        Console.Error.WriteLine("Run with --help to list the options.");
        return CommandLine.BadArguments;
    }
}
