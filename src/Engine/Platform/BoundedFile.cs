using System.Globalization;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Reads a file the game does not control (an asset beside the program, a configuration file) whole, but only
/// when the path leads to a regular file no larger than a cap. What the path leads to is judged before it is
/// opened: opening a named pipe waits for a writer for good, and a device such as /dev/zero never ends.
/// Nothing is thrown; any thread.
/// </summary>
public static class BoundedFile
{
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
        var look = FileKind.LookForRegularFile(path);
        return look switch
        {
            { Missing: true } => Fail(BoundedFileFailure.Missing, "there is no such file"),
            { Unreadable: { } why } => Fail(BoundedFileFailure.Unreadable, why),
            { NotRegular: { } why } => Fail(BoundedFileFailure.NotARegularFile, why),
            _ => look.Size > maxBytes ? TooLarge(maxBytes) : default,
        };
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
}
