using System.Runtime.InteropServices;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Opens web and mail addresses in the desktop's default program. Only absolute http, https and mailto
/// addresses are opened, through the platform's opener started without a shell; anything else is refused.
/// </summary>
public sealed class UrlOpener(Log log, IProcessLauncher? launcher = null)
{
    // Far below Windows' command-line limit; no real link in the game is near it.
    private const int MaxLength = 8192;

    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly Log _log = log ?? throw new ArgumentNullException(nameof(log));
    private readonly IProcessLauncher _launcher = launcher ?? new ProcessLauncher();

    /// <summary>Opens the address; false (with one log line) when it is refused or the opener fails.</summary>
    public bool Open(string address)
    {
        if (Refusal(address, out var uri) is { } reason)
        {
            _log.Warning($"UrlOpener: refused to open \"{LogText.Printable(address)}\": {reason}.");
            return false;
        }

        var (fileName, arguments) = DesktopOpener(CurrentPlatform(), uri!.AbsoluteUri);
        try
        {
            _launcher.Start(fileName, arguments);
            return true;
        }
        catch (Exception exception)
        {
            _log.Error($"UrlOpener: could not open \"{LogText.Printable(uri.AbsoluteUri)}\" with {fileName} ({LogText.Printable(exception.Message)}).");
            return false;
        }
    }

    /// <summary>The program and arguments that open an address on the platform; the address is always one argument.</summary>
    internal static (string FileName, string[] Arguments) DesktopOpener(OSPlatform platform, string address)
    {
        if (platform == OSPlatform.Windows)
        {
            // Hands the address to its registered handler without cmd.exe or ShellExecute parsing it.
            return ("rundll32.exe", ["url.dll,FileProtocolHandler", address]);
        }

        return platform == OSPlatform.OSX ? ("open", [address]) : ("xdg-open", [address]);
    }

    private static string? Refusal(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address))
        {
            return "it is empty";
        }

        if (address.Length > MaxLength)
        {
            return "it is too long";
        }

        if (address.Any(char.IsControl))
        {
            return "it contains control characters";
        }

        // An opener could take a leading '-' as one of its own options.
        if (address.TrimStart().StartsWith('-'))
        {
            return "it starts with '-'";
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out uri))
        {
            return "it is not an absolute address";
        }

        if (!AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
        {
            return $"the scheme '{uri.Scheme}' is not allowed";
        }

        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host))
        {
            return "it has no host";
        }

        return null;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
