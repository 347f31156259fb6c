using System.Globalization;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Packages.RemoteConfig;

/// <summary>
/// A remote-configuration client: defaults registered by key, values fetched from an http(s) address (or from an
/// embedded JSON file when no address is set), activated on request and read back typed with their source.
/// Fetches run in the background and are throttled; every member may be called from any thread, and
/// <see cref="MainThreadTasks"/> brings completions back to the world's thread.
/// </summary>
public sealed partial class RemoteConfigClient : IDisposable
{
    private readonly RemoteConfigOptions _options;
    private readonly HttpClient _http;
    private readonly bool _ownsHttp;
    private readonly TimeProvider _clock;
    private readonly Log _log;
    private readonly Lock _gate = new();
    private readonly CancellationTokenSource _disposing = new();
    private readonly Queue<DateTime> _fetchStarts = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private ConfigInfo _info = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    private bool _disposed;

    /// <summary>
    /// A client with <paramref name="options"/>, writing refusals to <paramref name="log"/>. Without
    /// <paramref name="http"/> (best made by <see cref="CreateHttpClient"/>, so that redirects are judged here)
    /// it makes (and disposes) its own; without <paramref name="clock"/> it uses the system clock.
    /// </summary>
    public RemoteConfigClient(RemoteConfigOptions options, Log log, HttpClient? http = null, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(options.FetchTimeout, TimeSpan.Zero, nameof(options));
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxResponseBytes, 1, nameof(options));
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxFetchesPerWindow, 1, nameof(options));
        ArgumentOutOfRangeException.ThrowIfLessThan(options.ThrottleWindow, TimeSpan.Zero, nameof(options));
        _options = options;
        _log = log;
        _ownsHttp = http is null;
        _http = http ?? CreateHttpClient();
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>What the client knows about its fetches.</summary>
    public ConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    /// <summary>
    /// Whether the client can fetch: with an address set it can (the address itself is judged at each fetch);
    /// without one the embedded source file must exist and hold a JSON object of key → value.
    /// </summary>
    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        if (IsDisposed)
        {
            return Task.FromResult(DependencyStatus.Disposed);
        }

        if (!_options.Enabled)
        {
            return Task.FromResult(DependencyStatus.Disabled);
        }

        // The address comes from the caller's thread, where the settings it is kept in live.
        if (!string.IsNullOrWhiteSpace(_options.Address()))
        {
            return Task.FromResult(DependencyStatus.Available);
        }

        if (_options.EmbeddedSourcePath is not { } path)
        {
            return Task.FromResult(DependencyStatus.NoSource);
        }

        // The token is taken here, before the check waits for a pool thread: once the client is disposed its
        // source is gone, and a check that then failed would fault with nobody left to see it.
        CancellationToken disposing;
        lock (_gate)
        {
            if (_disposed)
            {
                return Task.FromResult(DependencyStatus.Disposed);
            }

            disposing = _disposing.Token;
        }

        return Task.Run(async () =>
        {
            if (!File.Exists(path))
            {
                return DependencyStatus.EmbeddedSourceMissing;
            }

            try
            {
                PayloadReader.Read(await ReadFileAsync(path, disposing).ConfigureAwait(false));
                return DependencyStatus.Available;
            }
            catch (OperationCanceledException) when (disposing.IsCancellationRequested)
            {
                return DependencyStatus.Disposed;
            }
            catch (RemoteConfigFetchException)
            {
                return DependencyStatus.EmbeddedSourceInvalid;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return DependencyStatus.EmbeddedSourceUnreadable;
            }
        });
    }

    /// <summary>
    /// Makes <paramref name="defaults"/> the registered defaults, replacing earlier ones. Values are strings,
    /// 32- or 64-bit integers, doubles, floats or booleans.
    /// </summary>
    public void SetDefaults(IEnumerable<KeyValuePair<string, object>> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
        {
            ArgumentNullException.ThrowIfNull(key, nameof(defaults));
            texts[key] = value switch
            {
                string s => s,
                bool b => b ? bool.TrueString : bool.FalseString,
                int i => i.ToString(CultureInfo.InvariantCulture),
                long l => l.ToString(CultureInfo.InvariantCulture),
                double d => d.ToString("R", CultureInfo.InvariantCulture),
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                _ => throw new ArgumentException($"The default of \"{key}\" is a {value?.GetType().Name ?? "null"}; use a string, number or bool.", nameof(defaults)),
            };
        }

        lock (_gate)
        {
            _defaults = texts;
        }
    }

    /// <summary>Makes the values of the last successful fetch current; false when there was nothing new to activate.</summary>
    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched is null)
            {
                return false;
            }

            _active = _fetched;
            _fetched = null;
            return true;
        }
    }

    /// <summary>Stops fetches under way (their tasks end cancelled) and frees the HTTP client if it is the client's own.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
        }

        _disposing.Cancel();
        if (_ownsHttp)
        {
            _http.Dispose();
        }

        _disposing.Dispose();
    }

    private bool IsDisposed
    {
        get
        {
            lock (_gate)
            {
                return _disposed;
            }
        }
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;
}
