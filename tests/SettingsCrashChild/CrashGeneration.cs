using System.Globalization;
using CashRoute.Engine.Settings;

namespace CashRoute.SettingsCrashChild;

/// <summary>The burst of keys written for one generation, and the check that a store holds exactly one whole generation.</summary>
public static class CrashGeneration
{
    /// <summary>The key that holds the generation number itself.</summary>
    public const string GenerationKey = "generation";

    private const int IntKeys = 4;
    private const int FloatKeys = 3;
    private const int StringKeys = 3;

    /// <summary>Sets every key of generation <paramref name="generation"/> (not saved).</summary>
    public static void Write(SettingsStore store, int generation)
    {
        store.SetInt(GenerationKey, generation);
        for (var i = 0; i < IntKeys; i++)
        {
            store.SetInt($"int{i}", IntFor(generation, i));
        }

        for (var i = 0; i < FloatKeys; i++)
        {
            store.SetFloat($"float{i}", FloatFor(generation, i));
        }

        for (var i = 0; i < StringKeys; i++)
        {
            store.SetString($"string{i}", StringFor(generation, i));
        }
    }

    /// <summary>
    /// The generation the store holds, or null with the first mismatching key in <paramref name="problem"/>
    /// when keys are missing or come from different generations.
    /// </summary>
    public static int? Read(SettingsStore store, out string problem)
    {
        problem = "";
        if (!store.HasKey(GenerationKey))
        {
            problem = "the store has no generation";
            return null;
        }

        var generation = store.GetInt(GenerationKey);
        for (var i = 0; i < IntKeys; i++)
        {
            if (store.GetInt($"int{i}", int.MinValue) != IntFor(generation, i))
            {
                problem = $"int{i} is {store.GetInt($"int{i}", int.MinValue)} in generation {generation}";
                return null;
            }
        }

        for (var i = 0; i < FloatKeys; i++)
        {
            if (store.GetFloat($"float{i}", float.NaN) != FloatFor(generation, i))
            {
                problem = $"float{i} is {store.GetFloat($"float{i}", float.NaN)} in generation {generation}";
                return null;
            }
        }

        for (var i = 0; i < StringKeys; i++)
        {
            var text = store.GetString($"string{i}", "<missing>");
            if (text != StringFor(generation, i))
            {
                problem = $"string{i} starts \"{text[..Math.Min(text.Length, 12)]}\" in generation {generation}";
                return null;
            }
        }

        return generation;
    }

    private static int IntFor(int generation, int index) => (generation * 31) + index;

    private static float FloatFor(int generation, int index) => (generation / 8f) + index;

    // Long enough that a burst spans several database pages.
    private static string StringFor(int generation, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"g{generation}-s{index}-") + new string((char)('a' + index), 600);
}
