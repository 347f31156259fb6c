using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Game.Services;
using CashRoute.Game.Tests.Support;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Game.Tests.Services;

/// <summary>The panel component on a headless world, with a client of the test's choosing (the game's own by default).</summary>
public sealed class RemoteConfigPanelRig : IDisposable
{
    private readonly RemoteConfigClient? _client;

    /// <param name="address">Stored under the panel's settings key first, when given.</param>
    /// <param name="client">Made from the world when given; otherwise the component makes the game's client itself.</param>
    public RemoteConfigPanelRig(string? address = null, Func<World, RemoteConfigClient>? client = null)
    {
        Game = new GameWorld(settings =>
        {
            if (address is not null)
            {
                settings.SetString(RemoteConfig_FB_Script.AddressKey, address);
            }
        });
        Panel = Game.Object("RemoteConfig").AddComponent<RemoteConfig_FB_Script>();
        Panel.fb_GUISkin = new GuiTheme();
        if (client is not null)
        {
            _client = client(Game.World);
            Panel.Client = _client;
        }
    }

    public GameWorld Game { get; }

    public RemoteConfig_FB_Script Panel { get; }

    /// <summary>The log view's lines, oldest first.</summary>
    public string[] Lines => Panel.LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public IReadOnlyList<GuiCommand> Commands => GuiContext.For(Game.World).Commands;

    /// <summary>The game's client whose embedded file does not exist, so the dependency check fails.</summary>
    public static RemoteConfigClient MissingEmbeddedFile(World world) =>
        RemoteConfig_FB_Script.CreateClient(world, Path.Combine(Path.GetTempPath(), $"absent-{Guid.NewGuid():N}.json"));

    /// <summary>Steps frames until <paramref name="condition"/> holds, giving background fetches real time to end.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "gave up waiting; log: " + Panel.LogText);
            Thread.Sleep(2);
            Game.Step();
        }
    }

    /// <summary>Steps until the log's last line is <paramref name="line"/>.</summary>
    public void StepUntilLast(string line) => StepUntil(() => Lines.Length > 0 && Lines[^1] == line);

    public void Dispose()
    {
        Game.Dispose();
        _client?.Dispose();
    }
}
