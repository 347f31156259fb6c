using CashRoute.Engine.Platform;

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

            // Tested before the throttle, so an answer from the cache uses up no fetch and leaves
            // Info as it was.
            if (cacheExpiration > TimeSpan.Zero && _info.FetchTime != DateTime.MinValue && now - _info.FetchTime < cacheExpiration)
            {
                return Task.CompletedTask;
            }

            // Starts are queued oldest first, so looking at the head is enough to drop those that
            // have left the sliding window.
            while (_fetchStarts.Count > 0 && _fetchStarts.Peek() <= now - _options.ThrottleWindow)
            {
                _fetchStarts.Dequeue();
            }

            if (_fetchStarts.Count >= _options.MaxFetchesPerWindow)
            {
                // A slot frees when the oldest start leaves: with a 60-minute window and an oldest
                // start at 10:00 this is 11:00, and the <= above admits a fetch at exactly that
                // moment.
                var until = _fetchStarts.Peek() + _options.ThrottleWindow;
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = until };
                return Task.FromException(new RemoteConfigFetchException(FetchFailureReason.Throttled, $"Fetching is throttled until {until:O}."));
            }

            // Counted before the source is looked at, so fetches that go on to fail use up the
            // window too.
            _fetchStarts.Enqueue(now);
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        }

        var address = _options.Address();
        if (!string.IsNullOrWhiteSpace(address))
        {
            // An address that is set but unusable fails the fetch; it does not fall back to the
            // embedded file.
            if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                _log.Warning($"RemoteConfig: refused the address \"{Printable(address)}\": only http and https addresses are fetched.");
                return Fail(new RemoteConfigFetchException(FetchFailureReason.Error, "The address is not an http or https address."));
            }

            return RunFetchAsync(token => ReadHttpAsync(uri, token));
        }

        if (_options.EmbeddedSourcePath is { } path)
        {
            return RunFetchAsync(token => ReadFileAsync(path, token));
        }

        return Fail(new RemoteConfigFetchException(FetchFailureReason.Error, "Neither an address nor an embedded source is set."));
    }

    /// <summary>The text with control characters shown as '?', so a bad setting cannot break the log's lines.</summary>
    private static string Printable(string text) =>
        string.Create(Math.Min(text.Length, 200), text, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });

    private Task Fail(RemoteConfigFetchException failure)
    {
        RecordFailure(failure.Reason);
        return Task.FromException(failure);
    }

    /// <summary>
    /// FetchTime is left alone, so after a failure the values of an earlier success still count as
    /// cached.
    /// </summary>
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
            // Dispose may have run since the check in FetchAsync, and reading Token from a
            // disposed source throws. The exception thrown instead makes the task end cancelled,
            // not failed.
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
                    // Replaces fetched values not yet activated. Both fields change under one
                    // lock, so whoever sees Success in Info can already activate the values.
                    _fetched = values;
                    _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = Now };
                }
            }
            catch (Exception ex) when (IsDisposed)
            {
                // Whatever broke once the client went away, the fetch was called off.
                RecordFailure(FetchFailureReason.Error);
                // This handler has to come first: disposal can surface as any of the exceptions
                // caught below, which would end the task as failed instead of cancelled.
                throw new OperationCanceledException("The client was disposed.", ex);
            }
            catch (RemoteConfigFetchException ex)
            {
                RecordFailure(ex.Reason);
                throw;
            }
            catch (OperationCanceledException ex)
            {
                // Disposal is ruled out by the first handler, so a cancellation here is reported
                // as the time limit, and as a failure rather than a cancelled task.
                RecordFailure(FetchFailureReason.Error);
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The fetch took longer than {_options.FetchTimeout.TotalSeconds:0.###} s.", ex);
            }
            catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                RecordFailure(FetchFailureReason.Error);
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source could not be read: {ex.Message}", ex);
            }
        }
    }

    private async Task<byte[]> ReadHttpAsync(Uri uri, CancellationToken token)
    {
        // Returns once the headers are in; the default would buffer the whole body before either
        // size check could run.
        using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source answered {(int)response.StatusCode} {response.ReasonPhrase}.");
        }

        // A missing length is null, which compares as false, so such a response goes on to be
        // measured by ReadCappedAsync.
        if (response.Content.Headers.ContentLength > _options.MaxResponseBytes)
        {
            throw TooLarge();
        }

        var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            return await ReadCappedAsync(stream, token).ConfigureAwait(false);
        }
    }

    // Called on a pool thread. A pipe or a device in the file's place is refused before it is opened, where the
    // timeout could not reach a read that never ends or never starts.
    private Task<byte[]> ReadFileAsync(string path, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var file = BoundedFile.Read(path, _options.MaxResponseBytes);
        return file.Failure switch
        {
            BoundedFileFailure.None => Task.FromResult(file.Bytes!),
            BoundedFileFailure.TooLarge => throw TooLarge(),
            _ => throw new IOException($"{path}: {file.Reason}."),
        };
    }

    /// <summary>Reads to the end, failing as soon as the payload passes the size limit rather than holding all of it.</summary>
    private async Task<byte[]> ReadCappedAsync(Stream stream, CancellationToken token)
    {
        var limit = _options.MaxResponseBytes;
        using var buffer = new MemoryStream();
        // One byte over a small limit is enough to notice an excess: with a limit of 10, a read of
        // 11 fails, while exactly 10 bytes pass.
        var chunk = new byte[Math.Min(limit + 1, 16 * 1024)];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Tested before the write, so the buffer never holds more than the limit.
            if (buffer.Length + read > limit)
            {
                throw TooLarge();
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private RemoteConfigFetchException TooLarge() =>
        new(FetchFailureReason.Error, $"The payload is larger than {_options.MaxResponseBytes} bytes.");
}
