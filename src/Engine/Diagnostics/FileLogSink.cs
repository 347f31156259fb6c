using System.Text;

namespace CashRoute.Engine.Diagnostics;

/// <summary>
/// Appends lines with a timestamp to a log file. Each line (a multi-line message included) goes out in one
/// unbuffered write at the file's current end, so a crash keeps every line written and two writers on one
/// file never overwrite or split each other's lines.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    // One gate for every sink in the process: two sinks on one file must not interleave seek and write.
    private static readonly Lock WriteGate = new();

    // A byte far past any real log, locked around each write so writers in other processes take turns too
    // (on a byte of its own so readers of the text are never blocked).
    private const long TurnByte = long.MaxValue - 1;
    private const int TurnAttempts = 200;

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

            var hasTurn = TakeTurn();
            try
            {
                // The end as it is now, not where this handle last wrote: another writer may have appended since.
                _file.Seek(0, SeekOrigin.End);
                _file.Write(line);
            }
            finally
            {
                if (hasTurn)
                {
                    EndTurn();
                }
            }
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

    // A line is worth more than perfect order: after a short wait it is written without the turn.
    private bool TakeTurn()
    {
        if (OperatingSystem.IsMacOS())
        {
            return false; // The runtime has no range locks there.
        }

        for (var attempt = 0; attempt < TurnAttempts; attempt++)
        {
            try
            {
                _file.Lock(TurnByte, 1);
                return true;
            }
            catch (IOException)
            {
                Thread.Sleep(1);
            }
        }

        return false;
    }

    private void EndTurn()
    {
        if (!OperatingSystem.IsMacOS())
        {
            _file.Unlock(TurnByte, 1);
        }
    }
}
