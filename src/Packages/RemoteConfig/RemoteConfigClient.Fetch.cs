using System.Diagnostics.CodeAnalysis;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Packages.RemoteConfig;

public sealed partial class RemoteConfigClient
{
    /// <summary>
    /// Fetches the values, to be made current by <see cref="Activate"/>. Values fetched successfully less than
    /// <paramref name="cacheExpiration"/> ago are kept instead (zero: always fetch). The task fails with a
    /// <see cref="RemoteConfigFetchException"/> when the fetch is throttled or the source is unusable, and is
    /// cancelled when the client is disposed; <see cref="Info"/> tells the outcome either way.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = Now;
        lock (_gate)
        {
            if (_disposed)
            {
                return Task.FromException(new ObjectDisposedException(nameof(RemoteConfigClient)));
            }

            if (cacheExpiration > TimeSpan.Zero && _info.FetchTime != DateTime.MinValue && now - _info.FetchTime < cacheExpiration)
            {
                return Task.CompletedTask;
            }

            while (_fetchStarts.Count > 0 && _fetchStarts.Peek() <= now - _options.ThrottleWindow)
            {
                _fetchStarts.Dequeue();
            }

            if (_fetchStarts.Count >= _options.MaxFetchesPerWindow)
            {
                var until = _fetchStarts.Peek() + _options.ThrottleWindow;
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = until };
                return Task.FromException(new RemoteConfigFetchException(FetchFailureReason.Throttled, $"Fetching is throttled until {until:O}."));
            }

            _fetchStarts.Enqueue(now);
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        }

        var address = _options.Address();
        if (!string.IsNullOrWhiteSpace(address))
        {
            if (!TryReadAddress(address, out var uri, out var problem))
            {
                _log.Warning($"RemoteConfig: refused the address \"{LogText.Printable(address)}\": {problem}.");
                return Fail(new RemoteConfigFetchException(FetchFailureReason.Error, $"The address was refused: {problem}."));
            }

            return RunFetchAsync(token => ReadHttpAsync(uri, token));
        }

        if (_options.EmbeddedSourcePath is { } path)
        {
            return RunFetchAsync(token => ReadFileAsync(path, token));
        }

        return Fail(new RemoteConfigFetchException(FetchFailureReason.Error, "Neither an address nor an embedded source is set."));
    }

    /// <summary>Whether <paramref name="address"/> is an http(s) address to fetch; if not, what is wrong with it.</summary>
    private static bool TryReadAddress(string address, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            uri = new Uri(address.Trim(), UriKind.Absolute);
        }
        catch (UriFormatException ex)
        {
            // The parser's own words name the part at fault: the port, the host, the form as a whole.
            (uri, problem) = (null, $"it is not a valid address ({ex.Message})");
            return false;
        }

        problem = IsHttp(uri) ? null : "only http and https addresses are fetched";
        return problem is null;
    }

    private static bool IsHttp(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private Task Fail(RemoteConfigFetchException failure)
    {
        RecordFailure(failure.Reason);
        return Task.FromException(failure);
    }

    private void RecordFailure(FetchFailureReason reason)
    {
        lock (_gate)
        {
            _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = reason };
        }
    }

    private async Task RunFetchAsync(Func<CancellationToken, Task<byte[]>> read)
    {
        CancellationTokenSource timeout;
        try
        {
            timeout = CancellationTokenSource.CreateLinkedTokenSource(_disposing.Token);
        }
        catch (ObjectDisposedException)
        {
            throw new OperationCanceledException();
        }

        using (timeout)
        {
            timeout.CancelAfter(_options.FetchTimeout);
            try
            {
                // Off the caller's thread from the start, so a slow file or name lookup never holds a frame.
                await Task.Yield();
                var values = PayloadReader.Read(await read(timeout.Token).ConfigureAwait(false));
                lock (_gate)
                {
                    _fetched = values;
                    _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = Now };
                }
            }
            catch (Exception ex) when (IsDisposed)
            {
                // Whatever broke once the client went away, the fetch was called off.
                RecordFailure(FetchFailureReason.Error);
                throw new OperationCanceledException("The client was disposed.", ex);
            }
            catch (RemoteConfigFetchException ex)
            {
                RecordFailure(ex.Reason);
                throw;
            }
            catch (OperationCanceledException ex)
            {
                RecordFailure(FetchFailureReason.Error);
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The fetch took longer than {_options.FetchTimeout.TotalSeconds:0.###} s.", ex);
            }
            catch (Exception ex)
            {
                // Whatever else went wrong (a refused connection, a reset, a header the HTTP stack could not take),
                // the fetch has ended: it must say so and why, never stay pending.
                RecordFailure(FetchFailureReason.Error);
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source could not be read: {Because(ex)}.", ex);
            }
        }
    }

    /// <summary>The messages of an error and of the errors under it, each once: the outer one seldom names the cause.</summary>
    private static string Because(Exception error)
    {
        var messages = new List<string>();
        for (var e = error; e is not null; e = e.InnerException)
        {
            var message = LogText.Printable(e.Message.TrimEnd('.'));
            if (!messages.Exists(m => m.Contains(message, StringComparison.Ordinal)))
            {
                messages.Add(message);
            }
        }

        return string.Join(": ", messages);
    }
}
