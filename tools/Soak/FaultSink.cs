using CashRoute.Engine.Diagnostics;

namespace CashRoute.Soak;

/// <summary>
/// Watches the game's log: counts its error and warning lines and keeps the first few of each distinct
/// error, stamped with the frame and station it came in, so the soak's memory stays flat however many.
/// </summary>
internal sealed class FaultSink : ILogSink
{
    private const int KeptPerKind = 3;
    private readonly Dictionary<string, int> _errorKinds = [];
    private readonly Dictionary<string, int> _warningKinds = [];
    private readonly List<Fault> _faults = [];

    // Worker threads log too.
    private readonly Lock _gate = new();

    /// <summary>The frame being run, for stamping lines.</summary>
    public long Frame { get; set; }

    /// <summary>Where the game is, for stamping lines.</summary>
    public Station Station { get; set; }

    public long Errors { get; private set; }

    public long Warnings { get; private set; }

    /// <summary>Error lines and exceptions, the first few of each kind.</summary>
    public IReadOnlyList<Fault> Faults => _faults;

    /// <summary>How often each distinct warning came (by its first line).</summary>
    public IReadOnlyDictionary<string, int> WarningKinds => _warningKinds;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            Take(level, message);
        }
    }

    /// <summary>Records an exception that came out of a frame.</summary>
    public void Exception(Exception ex)
    {
        lock (_gate)
        {
            Keep(new Fault(Frame, Station, IsException: true, ex.ToString()));
        }
    }

    private void Take(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            Warnings++;
            var kind = Kind(message);
            _warningKinds[kind] = _warningKinds.GetValueOrDefault(kind) + 1;
        }
        else if (level == LogLevel.Error)
        {
            Errors++;
            Keep(new Fault(Frame, Station, IsException: false, message));
        }
    }

    private void Keep(Fault fault)
    {
        var kind = Kind(fault.Message);
        var seen = _errorKinds.GetValueOrDefault(kind);
        _errorKinds[kind] = seen + 1;
        if (seen < KeptPerKind)
        {
            _faults.Add(fault);
        }
    }

    // Numbers differ from one line of a kind to the next; the words do not.
    private static string Kind(string message)
    {
        var first = message.Split('\n', 2)[0];
        var kind = new System.Text.StringBuilder(first.Length);
        foreach (var c in first.Length > 160 ? first[..160] : first)
        {
            if (!char.IsDigit(c))
            {
                kind.Append(c);
            }
            else if (kind.Length == 0 || kind[^1] != '#')
            {
                kind.Append('#');
            }
        }

        return kind.ToString();
    }
}
