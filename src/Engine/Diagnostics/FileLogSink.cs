using System.Text;

namespace CashRoute.Engine.Diagnostics;

/// <summary>
/// Appends lines with a timestamp to a log file. Each line (a multi-line message included) goes out in one
/// unbuffered write at the file's current end, so a crash keeps every line written and two sinks on one
/// file never overwrite or split each other's lines. Other processes are kept off the file by the profile lock.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    // One gate for every sink in the process: two sinks on one file must not interleave seek and write.
    private static readonly Lock WriteGate = new();

    private readonly FileStream _file;
    private bool _disposed;

    /// <summary>Opens (or creates) the file for appending.</summary>
    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = Encoding.UTF8.GetBytes($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level.ToString().ToUpperInvariant()} {message}{Environment.NewLine}");
        lock (WriteGate)
        {
            if (_disposed)
            {
                return;
            }

            // The end as it is now, not where this handle last wrote: another sink may have appended since.
            _file.Seek(0, SeekOrigin.End);
            _file.Write(line);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (WriteGate)
        {
            _disposed = true;
            _file.Dispose();
        }
    }
}
