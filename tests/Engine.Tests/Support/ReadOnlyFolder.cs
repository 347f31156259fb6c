using System.Diagnostics;

namespace CashRoute.Engine.Tests.Support;

/// <summary>
/// Makes a folder take no new entries for as long as it lives: mode 555, and for root (whom modes do not stop)
/// the file system's immutable flag too. Throws at once when the folder still takes a new file, so a test that
/// needs it never passes on a folder that was writable after all.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable;

    public ReadOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Read-only folders are made with Unix modes here.");
        }

        _path = path;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (Environment.IsPrivilegedProcess)
        {
            _immutable = Attributes("+i");
        }

        var probe = Path.Combine(path, "probe");
        try
        {
            File.WriteAllText(probe, string.Empty);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }

        File.Delete(probe);
        Dispose();
        throw new InvalidOperationException($"{path} still takes new files (root on a file system without the immutable flag?); this test needs a read-only folder.");
    }

    public void Dispose()
    {
        if (_immutable)
        {
            Attributes("-i");
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private bool Attributes(string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, _path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        return chattr.ExitCode == 0;
    }
}
