using CashRoute.Engine.Assets;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Settings;

namespace CashRoute.Engine;

public sealed partial class Application
{
    private UrlOpener _urlOpener = null!;
    private bool _ownsSettings;

    /// <summary>The key-value settings store.</summary>
    public SettingsStore Settings { get; private set; } = null!;

    /// <summary>Data assets loaded by name.</summary>
    public DataAssets Assets { get; private set; } = null!;

    /// <summary>Opens an http, https or mailto address with the desktop's opener; anything else is refused with a log line.</summary>
    public bool OpenLink(string address) => _urlOpener.Open(address);

    private void InitServices(WorldOptions options)
    {
        _ownsSettings = options.Settings is null;
        Settings = options.Settings ?? SettingsStore.InMemory(_world.Log);
        Assets = options.Assets ?? new DataAssets(Path.Combine(AppContext.BaseDirectory, "assets"), _world.Log);
        _urlOpener = new UrlOpener(_world.Log, options.Launcher);
    }

    private void CommitSettings() => Settings.Save();

    private void DisposeServices()
    {
        if (_ownsSettings)
        {
            Settings.Dispose();
        }
    }
}
