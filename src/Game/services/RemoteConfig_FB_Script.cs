using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.Input;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Game.Services;

/// <summary>
/// Brings the remote-configuration client up, registers the six defaults, fetches and activates the remote
/// values, and shows a log of what happened with three buttons. Every continuation runs on the world's thread.
/// Escape quits, so the component belongs only in a scene of its own.
/// </summary>
public partial class RemoteConfig_FB_Script : Component
{
    /// <summary>Settings key of the address fetched from; empty or absent means the embedded file.</summary>
    public const string AddressKey = "remote_config_address";

    public GuiTheme fb_GUISkin = null!;
    private Vector2 controlsScrollViewVector = Vector2.Zero;
    private Vector2 scrollViewVector = Vector2.Zero;
    private bool UIEnabled = true;
    private string logText = "";
    private const int kMaxLogSize = 16382;
    private DependencyStatus dependencyStatus = DependencyStatus.Unavailable;
    protected bool isFirebaseInitialized = false;

    private static readonly HttpClient SharedHttp = RemoteConfigClient.CreateHttpClient();
    private bool _ownsClient;
    private GuiTheme? _themeBefore;

    /// <summary>The embedded source shipped with the game, under the output's assets folder.</summary>
    public static string EmbeddedSourcePath => Path.Combine(AppContext.BaseDirectory, "assets", "config", "remote_config.json");

    /// <summary>The client; made at the first run from the settings when none was given before.</summary>
    internal RemoteConfigClient? Client { get; set; }

    internal string LogText => logText;

    internal DependencyStatus DependencyState => dependencyStatus;

    internal Vector2 LogScroll => scrollViewVector;

    protected override void OnFirstFrame()
    {
        if (Client is null)
        {
            Client = CreateClient(World);
            _ownsClient = true;
        }

        Client.CheckDependenciesAsync().ContinueWithOnMainThread(World, task =>
        {
            if (IsDestroyed)
            {
                return;
            }

            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.Unavailable;
            if (dependencyStatus == DependencyStatus.Available)
            {
                InitializeFirebase();
            }
            else
            {
                World.Log.Error("Could not resolve all Firebase dependencies: " + dependencyStatus);
            }
        });
    }

    protected override void OnFrame()
    {
        if (World.Input.WentDown(InputState.BackKey))
        {
            World.Application.Quit();
        }
    }

    protected override void OnDisabled()
    {
        // The theme belongs to the world's GUI; the next scene's panels get theirs back.
        if (_themeBefore is not null)
        {
            GuiContext.For(World).Theme = _themeBefore;
            _themeBefore = null;
        }
    }

    protected override void OnDestroyed()
    {
        if (_ownsClient)
        {
            Client?.Dispose();
        }
    }

    /// <summary>A client on the world's settings address, falling back to the embedded file.</summary>
    internal static RemoteConfigClient CreateClient(World world, string? embeddedSourcePath = null) =>
        new(
            new RemoteConfigOptions
            {
                Address = () => world.Application.Settings.GetString(AddressKey, ""),
                EmbeddedSourcePath = embeddedSourcePath ?? EmbeddedSourcePath,
            },
            world.Log,
            SharedHttp);

    public void InitializeFirebase()
    {
        var defaults = new Dictionary<string, object>
        {
            { "config_test_string", "default local string" },
            { "config_test_int", 1 },
            { "config_test_float", 1.0 },
            { "config_test_bool", false },
            { "GameEasy", false },
            { "ShowGameAds", false },
        };
        Client!.SetDefaults(defaults);
        DebugLog("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;
        FetchDataAsync();
    }

    public Task FetchDataAsync()
    {
        DebugLog("Fetching data...");
        var fetchTask = Client!.FetchAsync(TimeSpan.Zero);
        return fetchTask.ContinueWithOnMainThread(World, FetchComplete);
    }

    public void FetchComplete(Task fetchTask)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (fetchTask.IsCanceled)
        {
            DebugLog("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            DebugLog("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            DebugLog("Fetch completed successfully!");
        }

        var info = Client!.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Client.Activate();
                DebugLog(string.Format("Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                DisplayData();
                break;
            case LastFetchStatus.Failure:
                switch (info.LastFetchFailureReason)
                {
                    case FetchFailureReason.Throttled:
                        DebugLog("Fetch throttled until " + info.ThrottledEndTime);
                        break;
                    case FetchFailureReason.Error:
                        DebugLog("Fetch failed for unknown reason");
                        break;
                    case FetchFailureReason.Invalid:
                    default:
                        break;
                }

                break;
            case LastFetchStatus.Pending:
                DebugLog("Latest Fetch call still pending.");
                break;
            default:
                break;
        }

        // The lines above never say what went wrong; the player (or whoever set the address) needs that to fix it.
        if (FailureCause(fetchTask) is { } cause)
        {
            DebugLog("Why the fetch failed: " + cause);
        }
    }

    /// <summary>What the failed fetch's error says, unless it is the throttle (whose line already gives its end).</summary>
    private static string? FailureCause(Task fetchTask) => fetchTask.Exception?.InnerException switch
    {
        null or RemoteConfigFetchException { Reason: FetchFailureReason.Throttled } => null,
        RemoteConfigFetchException failure => failure.Message,
        var other => Engine.Diagnostics.LogText.Printable(other.Message),
    };
}
