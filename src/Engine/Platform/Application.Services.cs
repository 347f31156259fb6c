namespace CashRoute.Engine;

public sealed partial class Application
{
    private void InitServices(WorldOptions options)
    {
    }

    private void CommitSettings()
    {
    }

    private void DisposeServices()
    {
    }
}
