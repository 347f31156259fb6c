using System.Globalization;
using System.Runtime.InteropServices;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Reads a file the game does not control (an asset beside the program, a configuration file) whole, but only
/// when the path leads to a regular file no larger than a cap. What the path leads to is judged before it is
/// opened: opening a named pipe waits for a writer for good, and a device such as /dev/zero never ends.
/// Nothing is thrown; any thread.
/// </summary>
public static partial class BoundedFile
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int StatxBufferSize = 256;
    private const int TypeMask = 0xF000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The file at <paramref name="path"/>, links followed, when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static BoundedFileRead Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var kind = Judge(path, maxBytes);
        return kind.Failure != BoundedFileFailure.None ? kind : ReadCapped(path, maxBytes);
    }

    private static BoundedFileRead Judge(string path, int maxBytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            return JudgeByAttributes(path);
        }

        var result = Stat(path, out var mode, out var size);
        if (result != 0)
        {
            return result is NoSuchEntry or NotAFolder
                ? Fail(BoundedFileFailure.Missing, "there is no such file")
                : Fail(BoundedFileFailure.Unreadable, $"it cannot be looked at ({new System.ComponentModel.Win32Exception(result).Message})");
        }

        var kind = TypeName(mode & TypeMask);
        if (kind is not null)
        {
            return Fail(BoundedFileFailure.NotARegularFile, $"it is {kind}, not a regular file");
        }

        return size > maxBytes ? TooLarge(maxBytes) : default;
    }

    private static string? TypeName(int type) => type switch
    {
        0x8000 => null,
        0x4000 => "a directory",
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a plain file",
    };

    // Without statx only folders and devices are told apart; a named pipe there is not seen before it is opened.
    private static BoundedFileRead JudgeByAttributes(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory))
            {
                return Fail(BoundedFileFailure.NotARegularFile, "it is a directory, not a regular file");
            }

            return attributes.HasFlag(FileAttributes.Device) ? Fail(BoundedFileFailure.NotARegularFile, "it is a device, not a regular file") : default;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return Fail(BoundedFileFailure.Missing, "there is no such file");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail(BoundedFileFailure.Unreadable, $"it cannot be looked at ({exception.Message})");
        }
    }

    private static BoundedFileRead ReadCapped(string path, int maxBytes)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            // The size was judged a moment ago; a file that grew since is still cut off at the cap.
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 4096L) + 1)];
            var filled = 0;
            while (true)
            {
                if (filled == buffer.Length)
                {
                    if (buffer.Length > maxBytes)
                    {
                        return TooLarge(maxBytes);
                    }

                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }

                var read = stream.Read(buffer, filled, buffer.Length - filled);
                if (read == 0)
                {
                    break;
                }

                filled += read;
            }

            Array.Resize(ref buffer, filled);
            return new BoundedFileRead(buffer, BoundedFileFailure.None, "");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return Fail(BoundedFileFailure.Missing, "there is no such file");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail(BoundedFileFailure.Unreadable, $"it cannot be read ({exception.Message})");
        }
    }

    private static BoundedFileRead TooLarge(int maxBytes) =>
        Fail(BoundedFileFailure.TooLarge, string.Create(CultureInfo.InvariantCulture, $"it is larger than {maxBytes} bytes"));

    private static BoundedFileRead Fail(BoundedFileFailure failure, string reason) => new(null, failure, reason);

    // statx has one layout on every Linux architecture, unlike stat; links are followed to what they lead to.
    private static unsafe int Stat(string path, out int mode, out long size)
    {
        var buffer = stackalloc byte[StatxBufferSize];
        if (StatX(AtCurrentFolder, path, 0, StatxType | StatxSize, buffer) != 0)
        {
            mode = 0;
            size = 0;
            return Marshal.GetLastPInvokeError();
        }

        mode = *(ushort*)(buffer + StatxModeOffset);
        size = *(long*)(buffer + StatxSizeOffset);
        return 0;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatX(int folder, string path, int flags, uint mask, byte* buffer);
}
