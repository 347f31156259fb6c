using System.Text;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Soak;

/// <summary>
/// Stands in for standard error while the soak runs: lines still go through, and those the console log
/// writes for warnings and errors (from threads with no world, which log there) reach the fault sink too.
/// </summary>
internal sealed class ConsoleWatch(TextWriter through, FaultSink faults) : TextWriter
{
    private readonly StringBuilder _line = new();
    private readonly Lock _gate = new();

    public override Encoding Encoding => through.Encoding;

    public override void Write(char value)
    {
        lock (_gate)
        {
            through.Write(value);
            if (value == '\n')
            {
                Take(_line.ToString().TrimEnd('\r'));
                _line.Clear();
            }
            else
            {
                _line.Append(value);
            }
        }
    }

    public override void Flush() => through.Flush();

    private void Take(string line)
    {
        if (line.StartsWith("[Error] ", StringComparison.Ordinal))
        {
            faults.Write(LogLevel.Error, "console: " + line["[Error] ".Length..]);
        }
        else if (line.StartsWith("[Warning] ", StringComparison.Ordinal))
        {
            faults.Write(LogLevel.Warning, "console: " + line["[Warning] ".Length..]);
        }
    }
}
