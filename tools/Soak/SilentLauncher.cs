using CashRoute.Engine.Platform;

namespace CashRoute.Soak;

/// <summary>Counts the addresses the game would open in the browser, and opens none.</summary>
internal sealed class SilentLauncher : IProcessLauncher
{
    public int Started { get; private set; }

    public void Start(string fileName, IReadOnlyList<string> arguments) => Started++;
}
