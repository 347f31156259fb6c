using System.Diagnostics;

namespace CashRoute.Tests;

/// <summary>A tiny file system of its own (a tmpfs) mounted on a temp folder, so a write can run out of room.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Mounts <paramref name="kilobytes"/> of room; needs root (see <see cref="SmallDiskFactAttribute"/>).</summary>
    public static SmallDisk Mount(int kilobytes)
    {
        var path = Directory.CreateTempSubdirectory("cashroute-small-disk-").FullName;
        var disk = new SmallDisk(path);
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        }
        catch
        {
            Directory.Delete(path);
            throw;
        }

        return disk;
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} exited {process.ExitCode}");
    }
}

/// <summary>A test that mounts a <see cref="SmallDisk"/>; skipped, saying why, when the run may not mount.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            Skip = "Mounting the small tmpfs needs root.";
        }
    }
}
