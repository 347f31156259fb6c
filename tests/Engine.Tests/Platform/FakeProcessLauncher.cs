using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Tests.Platform;

/// <summary>Records what would be started; throws instead when given an exception.</summary>
internal sealed class FakeProcessLauncher(Exception? failure = null) : IProcessLauncher
{
    public List<(string FileName, string[] Arguments)> Started { get; } = [];

    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        if (failure is not null)
        {
            throw failure;
        }

        Started.Add((fileName, [.. arguments]));
    }
}
