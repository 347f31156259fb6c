using System.Runtime.InteropServices;

namespace CashRoute.Engine.Platform;

/// <summary>Finds the folder where a game keeps its settings and log.</summary>
public static class DataFolder
{
    /// <summary>The settings database's file name inside the data folder.</summary>
    public const string SettingsFileName = "settings.db";

    /// <summary>
    /// The data folder as an absolute path: the command-line value if given, else the product's
    /// <see cref="Product.DataFolderVariable"/>, else the platform's per-user data folder (XDG on Linux) with a
    /// folder named after the product.
    /// </summary>
    public static string Resolve(Product product, string? commandLineValue, Func<string, string?>? getEnvironment = null) =>
        Resolve(product, commandLineValue, getEnvironment ?? Environment.GetEnvironmentVariable, CurrentPlatform(), Environment.GetFolderPath);

    /// <summary>Resolves as for the given platform, with the environment and known folders supplied.</summary>
    internal static string Resolve(
        Product product,
        string? commandLineValue,
        Func<string, string?> getEnvironment,
        OSPlatform platform,
        Func<Environment.SpecialFolder, string> getFolder)
    {
        if (!string.IsNullOrWhiteSpace(commandLineValue))
        {
            return Path.GetFullPath(commandLineValue);
        }

        var fromEnvironment = getEnvironment(product.DataFolderVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (platform == OSPlatform.Windows)
        {
            // Local, not roaming: settings such as resolution and the log belong to this machine.
            return Path.Combine(getFolder(Environment.SpecialFolder.LocalApplicationData), product.Name);
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(Home(getEnvironment, getFolder), "Library", "Application Support", product.Name);
        }

        // The XDG rule: a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdgDataHome = getEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, product.Name);
        }

        return Path.Combine(Home(getEnvironment, getFolder), ".local", "share", product.Name);
    }

    private static string Home(Func<string, string?> getEnvironment, Func<Environment.SpecialFolder, string> getFolder)
    {
        var home = getEnvironment("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home))
        {
            return home;
        }

        var profile = getFolder(Environment.SpecialFolder.UserProfile);
        // No home at all (a bare service account): fall back to the working folder rather than fail.
        return string.IsNullOrEmpty(profile) ? Path.GetFullPath(".") : profile;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
