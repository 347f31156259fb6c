namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// Puts a finished PNG at a path whole or not at all: written to a name of its own beside the path, flushed to
/// the disk, then renamed onto the path. A failed write removes what it wrote and leaves the path as it was.
/// </summary>
internal static class ScreenshotFile
{
    // errno values for a full disk and a spent quota, as the runtime reports them in an IOException's HResult.
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;

    /// <summary>Null once the file is in place; otherwise why it is not, in a few plain words.</summary>
    public static string? Write(string path, byte[] png)
    {
        var partial = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Environment.ProcessId}.partial");
        try
        {
            using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
                // Some file systems report a full disk only when the data leaves the cache.
                stream.Flush(flushToDisk: true);
            }

            // The rename replaces the name itself, never what a link there points at: a link to a device or to
            // another folder is swapped for the PNG rather than written through.
            File.Move(partial, path, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Remove(partial);
            return Reason(ex, partial, path);
        }
    }

    private static void Remove(string partial)
    {
        try
        {
            File.Delete(partial);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do; the reason of the failed write is what the player needs to hear.
        }
    }

    // The runtime's messages name the file written, which is ours; the player knows the file by its own name.
    private static string Reason(Exception ex, string partial, string path) => ex switch
    {
        IOException { HResult: NoSpaceLeft } => "the disk is full",
        IOException { HResult: QuotaExceeded } => "the disk quota is used up",
        UnauthorizedAccessException => "no permission to write in that folder",
        DirectoryNotFoundException => "the folder is gone",
        FileNotFoundException => "that folder takes no new files", // as /proc, which has no room for files of ours
        _ => ex.Message.Replace(partial, path, StringComparison.Ordinal).TrimEnd('.'),
    };
}
