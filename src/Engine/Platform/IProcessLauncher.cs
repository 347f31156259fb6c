namespace CashRoute.Engine.Platform;

/// <summary>Starts a program without a shell; the seam that lets tests watch what would be run.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program with each argument passed as-is; throws when it cannot be started.</summary>
    void Start(string fileName, IReadOnlyList<string> arguments);
}
