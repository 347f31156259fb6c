namespace CashRoute.Engine.Settings;

/// <summary>
/// The settings file and its SQLite companions as they were before SQLite opened them. Opening folds, resets or
/// deletes a journal beside the file and may switch the file to WAL before a later read finds it damaged, so a
/// damaged file is put aside as it was found, journal and all, rather than as SQLite left it.
/// </summary>
internal sealed class FoundFiles
{
    // Settings files are a few kilobytes; past this the copy in memory is not worth it and the files are moved as they are.
    private const long MostBytes = 64L << 20;

    private readonly Dictionary<string, byte[]> _bySuffix;

    private FoundFiles(Dictionary<string, byte[]> bySuffix) => _bySuffix = bySuffix;

    /// <summary>The files' bytes, or null when there is no file yet or the files are too big to hold.</summary>
    public static FoundFiles? Take(string path, IReadOnlyList<string> companionSuffixes)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var suffixes = companionSuffixes.Where(s => File.Exists(path + s)).Prepend(string.Empty).ToList();
        if (suffixes.Sum(s => new FileInfo(path + s).Length) > MostBytes)
        {
            return null;
        }

        return new FoundFiles(suffixes.ToDictionary(s => s, s => File.ReadAllBytes(path + s)));
    }

    /// <summary>Writes the found bytes over the copy moved to <paramref name="target"/>, and drops companions SQLite made since.</summary>
    public void RestoreAt(string target, IReadOnlyList<string> companionSuffixes)
    {
        foreach (var (suffix, bytes) in _bySuffix)
        {
            // Written beside and renamed over, so a failed write leaves the moved copy as it was.
            var partial = target + suffix + ".restoring";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, target + suffix, overwrite: true);
        }

        foreach (var suffix in companionSuffixes.Where(s => !_bySuffix.ContainsKey(s)))
        {
            File.Delete(target + suffix);
        }
    }
}
