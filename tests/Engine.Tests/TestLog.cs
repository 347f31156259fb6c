using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Tests;

/// <summary>A log that keeps its lines in memory for assertions.</summary>
internal sealed class TestLog
{
    public TestLog() => Log.Attach(Sink);

    public Log Log { get; } = new();

    public MemoryLogSink Sink { get; } = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => Sink.Lines;
}
