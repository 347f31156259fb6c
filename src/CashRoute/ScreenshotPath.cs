namespace CashRoute;

/// <summary>Checks a screenshot path before the run, so a typo fails at once rather than after the frames.</summary>
internal static class ScreenshotPath
{
    /// <summary>Reports through <paramref name="error"/> why the path cannot take a PNG; silent when it can (or is unset).</summary>
    public static void Check(string? path, Action<string> error)
    {
        if (path is null)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(path))
        {
            error("--screenshot needs a file path, such as shots/sandbox.png.");
            return;
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error($"--screenshot '{path}' is not a usable path ({ex.Message}).");
            return;
        }

        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
        {
            error($"--screenshot '{path}' is a folder; name the PNG file to write, such as {Path.Combine(path, "shot.png")}.");
            return;
        }

        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
        {
            error($"--screenshot '{path}': the folder {folder} does not exist.");
            return;
        }

        // The option promises a PNG, and the backend picks the image format by the extension.
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
        {
            error($"--screenshot '{path}' must end in .png.");
        }
    }
}
