using System.Net;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;

namespace CashRoute.Packages.RemoteConfig;

public sealed partial class RemoteConfigClient
{
    /// <summary>Redirects followed in one fetch before it gives up.</summary>
    private const int MostRedirects = 5;

    /// <summary>
    /// An HTTP client for <see cref="RemoteConfigClient"/>: it leaves redirects to the remote-configuration client,
    /// which judges every address it is sent to (one that follows them itself could be led anywhere).
    /// </summary>
    public static HttpClient CreateHttpClient() => new(new SocketsHttpHandler { AllowAutoRedirect = false });

    private async Task<byte[]> ReadHttpAsync(Uri uri, CancellationToken token)
    {
        for (var redirects = 0; ; redirects++)
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode))
            {
                if (redirects == MostRedirects)
                {
                    throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source redirected more than {MostRedirects} times.");
                }

                uri = RedirectTarget(uri, response);
                continue;
            }

            if (!response.IsSuccessStatusCode)
            {
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source answered {(int)response.StatusCode} {LogText.Printable(response.ReasonPhrase)}.");
            }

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
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently
        or HttpStatusCode.Found or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>Where a redirect points, when that is an http(s) address no less safe than the one it came from.</summary>
    internal static Uri RedirectTarget(Uri from, HttpResponseMessage response)
    {
        // Taken as sent: the HTTP stack's own reading of the header throws on a malformed one.
        var location = response.Headers.NonValidated.TryGetValues("Location", out var values) ? values.ToString().Trim() : "";
        if (location.Length == 0)
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source answered {(int)response.StatusCode} (a redirect) without saying where to.");
        }

        var shown = LogText.Printable(location);
        if (!Uri.TryCreate(from, location, out var target))
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source redirected to \"{shown}\", which is not a valid address.");
        }

        if (!IsHttp(target))
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source redirected to \"{shown}\"; only http and https addresses are fetched.");
        }

        if (from.Scheme == Uri.UriSchemeHttps && target.Scheme == Uri.UriSchemeHttp)
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"The source redirected from https to the plain http address \"{shown}\".");
        }

        return target;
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
        var chunk = new byte[Math.Min(limit + 1, 16 * 1024)];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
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
