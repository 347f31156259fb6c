using System.Globalization;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;

namespace CashRoute;

/// <summary>
/// A diagnostic for the crash-safety script (tools/profile-crash.sh): with <see cref="Variable"/> set to N and
/// <c>--headless</c>, every frame saves N generations of keys to the profile, printing <c>save-burst G</c> once
/// generation G is on disk. At start it checks that the profile holds one whole generation and logs what it found.
/// Players never meet it: it does nothing unless the variable is set.
/// </summary>
internal sealed class SaveBurst
{
    /// <summary>The environment variable: how many saves a frame (1 to <see cref="MostSavesPerFrame"/>).</summary>
    public const string Variable = "CASHROUTE_SAVE_BURST";

    /// <summary>The most saves a frame the variable may ask for.</summary>
    public const int MostSavesPerFrame = 1000;

    private const string Prefix = "save_burst_";
    private const string GenerationKey = Prefix + "generation";
    private const int IntKeys = 4;
    private const int FloatKeys = 3;
    private const int StringKeys = 3;

    private readonly SettingsStore _store;
    private readonly Log _log;
    private readonly int _savesPerFrame;
    private int _generation;
    private int _unsaved;

    private SaveBurst(SettingsStore store, Log log, int savesPerFrame, int generation)
    {
        _store = store;
        _log = log;
        _savesPerFrame = savesPerFrame;
        _generation = generation;
    }

    /// <summary>
    /// The burst the environment asks for, after its check of the profile; null when the variable is unset,
    /// not a count, the run has a window, or the settings are not saved to a file (each of the last three says so).
    /// </summary>
    public static SaveBurst? FromEnvironment(string? value, bool headless, SettingsStore store, Log log)
    {
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var savesPerFrame)
            || savesPerFrame is < 1 or > MostSavesPerFrame)
        {
            log.Warning($"{Variable} takes a whole number of saves a frame from 1 to {MostSavesPerFrame}, not '{LogText.Printable(value)}'; no save burst.");
            return null;
        }

        if (!headless)
        {
            log.Warning($"{Variable} works with --headless only; no save burst.");
            return null;
        }

        if (store.FilePath is null)
        {
            // A temporary or in-memory profile would print generations that never reach a disk.
            log.Warning($"{Variable}: this run's settings are not saved to a file; no save burst.");
            return null;
        }

        var found = Check(store, out var problem);
        if (found is null && problem is not null)
        {
            log.Error($"Save burst: the profile is torn: {problem}.");
            return null;
        }

        log.Info(found is { } generation
            ? $"Save burst: the profile holds generation {generation}, every key from it."
            : "Save burst: the profile holds no generation yet.");
        return new SaveBurst(store, log, savesPerFrame, found ?? 0);
    }

    /// <summary>
    /// The generation the store holds, or null: with <paramref name="problem"/> null when there is none yet,
    /// else naming the first key that is missing or from another generation.
    /// </summary>
    internal static int? Check(SettingsStore store, out string? problem)
    {
        problem = null;
        if (!store.HasKey(GenerationKey))
        {
            var stray = OtherKeys().FirstOrDefault(store.HasKey);
            problem = stray is null ? null : $"{stray} is there without {GenerationKey}";
            return null;
        }

        var generation = store.GetInt(GenerationKey, -1);
        for (var i = 0; i < IntKeys; i++)
        {
            var found = store.GetInt($"{Prefix}int{i}", int.MinValue);
            if (found != IntFor(generation, i))
            {
                problem = $"{Prefix}int{i} is {found} in generation {generation}";
                return null;
            }
        }

        for (var i = 0; i < FloatKeys; i++)
        {
            var found = store.GetFloat($"{Prefix}float{i}", float.NaN);
            if (found != FloatFor(generation, i))
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"{Prefix}float{i} is {found} in generation {generation}");
                return null;
            }
        }

        for (var i = 0; i < StringKeys; i++)
        {
            var found = store.GetString($"{Prefix}string{i}", "<missing>");
            if (found != StringFor(generation, i))
            {
                problem = $"{Prefix}string{i} starts \"{found[..Math.Min(found.Length, 16)]}\" in generation {generation}";
                return null;
            }
        }

        return generation;
    }

    /// <summary>Sets every key of <paramref name="generation"/> without saving.</summary>
    internal static void Write(SettingsStore store, int generation)
    {
        store.SetInt(GenerationKey, generation);
        for (var i = 0; i < IntKeys; i++)
        {
            store.SetInt($"{Prefix}int{i}", IntFor(generation, i));
        }

        for (var i = 0; i < FloatKeys; i++)
        {
            store.SetFloat($"{Prefix}float{i}", FloatFor(generation, i));
        }

        for (var i = 0; i < StringKeys; i++)
        {
            store.SetString($"{Prefix}string{i}", StringFor(generation, i));
        }
    }

    /// <summary>Saves this frame's generations, printing each one that reached the disk.</summary>
    public void Step()
    {
        for (var i = 0; i < _savesPerFrame; i++)
        {
            _generation++;
            Write(_store, _generation);
            _store.Save();
            if (_store.HasPendingChanges)
            {
                // The store has said why, once; the burst goes on as the game would and prints nothing unsaved.
                _unsaved++;
                continue;
            }

            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"save-burst {_generation}"));
        }
    }

    /// <summary>Logs how many of the burst's saves did not reach the disk, when any did not.</summary>
    public void Finish()
    {
        if (_unsaved > 0)
        {
            _log.Warning($"Save burst: {_unsaved} save(s) did not reach the disk; the last generation is {_generation}.");
        }
    }

    private static IEnumerable<string> OtherKeys() =>
        Enumerable.Range(0, IntKeys).Select(i => $"{Prefix}int{i}")
            .Concat(Enumerable.Range(0, FloatKeys).Select(i => $"{Prefix}float{i}"))
            .Concat(Enumerable.Range(0, StringKeys).Select(i => $"{Prefix}string{i}"));

    private static int IntFor(int generation, int index) => unchecked((generation * 31) + index);

    private static float FloatFor(int generation, int index) => (generation / 8f) + index;

    // Long enough that one generation spans several database pages.
    private static string StringFor(int generation, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"g{generation}-s{index}-") + new string((char)('a' + index), 1500);
}
