/*
 * Turns the command line into a SoakOptions, runs one SoakRun with it and has SoakReport write the
 * findings to standard output. Arguments are parsed and checked before the action is invoked, so a
 * refused value starts no game. The exit code tells a soak that found faults (1) from arguments
 * that were refused (2).
 */
using System.CommandLine;

namespace CashRoute.Soak;

/// <summary>The monkey soak: the headless game under random input for many frames; exits 0 when no error line and no exception came.</summary>
internal static class Program
{
    private const int Faulty = 1;
    private const int BadArguments = 2;

    private static int Main(string[] args)
    {
        // The defaults come from SoakOptions itself because ReproduceUpTo leaves out --stay when
        // it equals that default; a different number here would make the printed replay command
        // run another soak.
        var defaults = new SoakOptions();
        var frames = new Option<long>("--frames") { HelpName = "N", Description = "Frames to run in all.", DefaultValueFactory = _ => defaults.Frames };
        var seed = new Option<int>("--seed") { HelpName = "N", Description = "Seeds the random input and the order of the stations.", DefaultValueFactory = _ => defaults.Seed };
        var stay = new Option<int>("--stay") { HelpName = "N", Description = "Frames at a station before moving on.", DefaultValueFactory = _ => defaults.Stay };
        var only = new Option<string?>("--only") { HelpName = "SCENE", Description = "Soak only this scene's stations (gameplay: every level, day and night)." };
        var dataDir = new Option<string?>("--data-dir") { HelpName = "PATH", Description = "Profile folder to use and keep; a fresh temporary one otherwise." };
        frames.Validators.Add(r => Positive(r, r.GetValueOrDefault<long>()));
        stay.Validators.Add(r => Positive(r, r.GetValueOrDefault<int>()));
        var root = new RootCommand("CashRoute monkey soak: the headless game driven by random input across every scene and level.")
        {
            frames, seed, stay, only, dataDir,
        };
        root.SetAction(result =>
        {
            var options = new SoakOptions
            {
                Frames = result.GetValue(frames),
                Seed = result.GetValue(seed),
                Stay = result.GetValue(stay),
                Only = result.GetValue(only),
                DataDir = result.GetValue(dataDir),
            };
            var outcome = new SoakRun(options, Console.Out).Run();
            SoakReport.Print(outcome, Console.Out);
            // Warnings are printed but do not change the exit code: Clean looks at errors and
            // exceptions only.
            return outcome.Clean ? 0 : Faulty;
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            return BadArguments;
        }

        return parsed.Invoke();
    }

    /// <summary>
    /// Shared by both counts, the int one widening to long. --frames 0 adds an error here, so Main
    /// prints it and returns 2; 1 passes.
    /// </summary>
    private static void Positive(System.CommandLine.Parsing.OptionResult result, long value)
    {
        if (value < 1)
        {
            result.AddError($"{result.Option.Name} takes a whole number from 1 up, not {value}.");
        }
    }
}
