namespace CashRoute.Engine.Platform;

/// <summary>
/// An exclusive lock on a profile folder, held through an open lock file for as long as the instance runs;
/// the system drops it when the process ends, however it ends. The file itself stays behind, unlocked.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>The lock file's full path.</summary>
    public string FilePath => _file.Name;

    /// <summary>
    /// Takes <paramref name="product"/>'s lock on <paramref name="folder"/> (which must exist); null when another instance holds it.
    /// Other failures (a read-only folder) throw as the file system reports them.
    /// </summary>
    public static ProfileLock? TryAcquire(Product product, string folder)
    {
        var path = Path.Combine(folder, product.LockFileName);
        try
        {
            // No sharing: on Unix this is an exclusive flock, on Windows a deny-all open.
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _file.Dispose();

    // The runtime reports a held lock as the raw errno on Unix and as a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException ex) => ex.GetType() == typeof(IOException) && ex.HResult switch
    {
        WindowsSharingViolation or WindowsLockViolation => OperatingSystem.IsWindows(),
        LinuxWouldBlock => OperatingSystem.IsLinux(),
        BsdWouldBlock => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        _ => false,
    };
}
