using System.Runtime.InteropServices;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Tells what stands at a path without opening it: opening a named pipe waits for a writer that may never come,
/// and a device such as /dev/zero reads without end. The runtime's own file calls say only file or folder, so
/// this asks its native layer, whose status record and type bits are the same on every Unix.
/// </summary>
public static partial class FileKind
{
    private const int TypeMask = 0xF000;
    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    // The record is about 120 bytes; the mode is its second field. Room to spare keeps a longer one harmless.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;

    /// <summary>
    /// Null when nothing is at <paramref name="path"/>, or it is a regular file or a folder (a link to one counts
    /// as it); otherwise a few words for what it is ("a named pipe"), for a log line.
    /// </summary>
    public static string? Unusual(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
        {
            return null;
        }

        var mode = ModeOf(path, follow: true);
        var kind = mode & TypeMask;
        if (kind is Regular or Folder)
        {
            return null;
        }

        var what = kind switch
        {
            Pipe => "a named pipe",
            CharacterDevice => "a character device",
            BlockDevice => "a block device",
            Socket => "a socket",
            _ => "not a regular file",
        };
        return (ModeOf(path, follow: false) & TypeMask) == kind ? what : $"a link to {what}";
    }

    private static int ModeOf(string path, bool follow)
    {
        Span<byte> status = stackalloc byte[StatusBytes];
        var result = follow ? Stat(path, ref MemoryMarshal.GetReference(status)) : LinkStat(path, ref MemoryMarshal.GetReference(status));
        return result == 0 ? BitConverter.ToInt32(status[ModeOffset..]) : 0;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, ref byte status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinkStat(string path, ref byte status);
}
