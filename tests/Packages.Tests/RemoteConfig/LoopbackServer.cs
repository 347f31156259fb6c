/*
 * Serves HTTP on the loopback address for tests that need a real connection. The constructor picks
 * a port and starts ServeAsync, which accepts requests, counts them and hands each to Answer on a
 * task of its own. A test may replace Answer between requests, since it is read anew for each one.
 * Dispose cancels the shared token, closes the listener and waits for the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CashRoute.Packages.Tests.RemoteConfig;

/// <summary>An HTTP server on 127.0.0.1 at a free port that answers every request with <see cref="Answer"/>.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _requests;

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port, which is needed because the listener's prefix
        // must name one. The probe is stopped before the listener takes the port over.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/config";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string Address { get; }

    /// <summary>Writes the response; given the response and a token cancelled when the server stops.</summary>
    public Func<HttpListenerResponse, CancellationToken, Task> Answer { get; set; } = (r, _) => Json(r, "{}");

    public int Requests => Volatile.Read(ref _requests);

    public static async Task Json(HttpListenerResponse response, string body, int status = 200)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        response.StatusCode = status;
        response.ContentType = "application/json";
        // The length counts bytes, not characters, so \"é\" counts as 2, and it must be set before
        // the body is written.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    }

    public void Dispose()
    {
        // Cancelled before closing, so that when the pending accept fails the loop sees the token
        // set and returns.
        _stop.Cancel();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The loop ends on the closed listener.
        }

        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }

            // Counted before the answer is written, so requests that fail or are aborted count
            // too. The update is atomic because tests read the count from another thread.
            Interlocked.Increment(ref _requests);
            // Not awaited, so an Answer that stalls does not keep the loop from accepting the next
            // request.
            _ = Task.Run(async () =>
            {
                try
                {
                    await Answer(context.Response, _stop.Token);
                    context.Response.Close();
                }
                catch (Exception)
                {
                    context.Response.Abort(); // The client gave up or the server is stopping.
                }
            });
        }
    }
}
