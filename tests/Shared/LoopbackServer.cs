using System.Net;
using System.Net.Sockets;

namespace CashRoute.Testing;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers every request with <see cref="Answer"/>. It listens on a port the
/// system hands out and keeps it for its whole life, so no other test can take the port in between.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _exchanges = [];
    private readonly Task _loop;
    private int _requests;

    public LoopbackServer(string path = "/config")
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Address = $"http://127.0.0.1:{Port}{path}";
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Address { get; }

    /// <summary>Writes the answer to one request; given the reply and a token cancelled when the server stops.</summary>
    public Func<LoopbackReply, CancellationToken, Task> Answer { get; set; } = (r, _) => r.Json("{}");

    /// <summary>Requests taken so far, counted before each is answered.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        Task[] running;
        lock (_exchanges)
        {
            running = [_loop, .. _exchanges];
        }

        // Every answer ends on the cancelled token or the closed connection; wait so none outlives the test.
        Task.WaitAll(running.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)).ToArray(), TimeSpan.FromSeconds(10));
        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }

            lock (_exchanges)
            {
                _exchanges.RemoveAll(t => t.IsCompleted);
                _exchanges.Add(Task.Run(() => ExchangeAsync(connection)));
            }
        }
    }

    private async Task ExchangeAsync(TcpClient connection)
    {
        using (connection)
        {
            var reply = new LoopbackReply(connection);
            try
            {
                await reply.ReadRequestAsync(_stop.Token);
                Interlocked.Increment(ref _requests);
                await Answer(reply, _stop.Token);
            }
            catch (Exception)
            {
                // The client gave up or the server is stopping: nothing more to say on this connection.
            }
        }
    }
}
