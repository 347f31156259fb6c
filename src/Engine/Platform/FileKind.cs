using System.ComponentModel;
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
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    // The record is about 120 bytes: flags, mode, owner, group, then the size. Room to spare keeps a longer one harmless.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;
    private const int SizeOffset = 16;

    /// <summary>
    /// Null when nothing is at <paramref name="path"/>, or it is a regular file or a folder (a link to one counts
    /// as it); otherwise a few words for what it is ("a named pipe"), for a log line.
    /// </summary>
    public static string? Unusual(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsWindows() || Look(path, follow: true) is not { Error: 0, Type: not (Regular or Folder) } found)
        {
            return null;
        }

        var what = Name(found.Type);
        return Look(path, follow: false).Type == found.Type ? what : $"a link to {what}";
    }

    /// <summary>
    /// What <paramref name="path"/> leads to, links followed, for a reader that takes regular files only: a refusal
    /// for anything else, in a clause for a log line ("it is a named pipe, not a regular file").
    /// </summary>
    internal static RegularFileLook LookForRegularFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return LookByAttributes(path);
        }

        var found = Look(path, follow: true);
        return found.Error switch
        {
            NoSuchEntry or NotAFolder => new RegularFileLook(Missing: true, Size: 0, NotRegular: null, Unreadable: null),
            not 0 => new RegularFileLook(false, 0, null, $"it cannot be looked at ({new Win32Exception(found.Error).Message})"),
            _ => new RegularFileLook(false, found.Size, found.Type == Regular ? null : $"it is {Name(found.Type)}, not a regular file", null),
        };
    }

    private static string Name(int type) => type switch
    {
        Pipe => "a named pipe",
        CharacterDevice => "a character device",
        BlockDevice => "a block device",
        Folder => "a directory",
        Socket => "a socket",
        _ => "not a plain file",
    };

    // Without the native layer only folders and devices are told apart; a named pipe there is not seen before it is opened.
    private static RegularFileLook LookByAttributes(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists && !Directory.Exists(path))
        {
            return new RegularFileLook(true, 0, null, null);
        }

        var attributes = file.Attributes;
        var what = attributes.HasFlag(FileAttributes.Directory) ? "a directory" : attributes.HasFlag(FileAttributes.Device) ? "a device" : null;
        return new RegularFileLook(false, what is null ? file.Length : 0, what is null ? null : $"it is {what}, not a regular file", null);
    }

    private static (int Error, int Type, long Size) Look(string path, bool follow)
    {
        Span<byte> status = stackalloc byte[StatusBytes];
        var result = follow ? Stat(path, ref MemoryMarshal.GetReference(status)) : LinkStat(path, ref MemoryMarshal.GetReference(status));
        return result == 0
            ? (0, BitConverter.ToInt32(status[ModeOffset..]) & TypeMask, BitConverter.ToInt64(status[SizeOffset..]))
            : (Math.Max(Marshal.GetLastPInvokeError(), 1), 0, 0);
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, ref byte status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinkStat(string path, ref byte status);
}
