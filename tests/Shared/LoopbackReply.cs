using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CashRoute.Testing;

/// <summary>One connection to a <see cref="LoopbackServer"/>: reads the request's head, then writes what the test wants, well-formed or not.</summary>
public sealed class LoopbackReply(TcpClient connection)
{
    private readonly NetworkStream _stream = connection.GetStream();

    /// <summary>A complete answer with a length: the status, the JSON body and any extra header lines.</summary>
    public Task Json(string body, int status = 200, params string[] headers) =>
        Raw($"HTTP/1.1 {status} {new HttpResponseMessage((HttpStatusCode)status).ReasonPhrase}\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n"
            + string.Concat(headers.Select(h => h + "\r\n")) + $"Connection: close\r\n\r\n{body}");

    /// <summary>A redirect to <paramref name="location"/>, with no body.</summary>
    public Task Redirect(string location, int status = 302) =>
        Raw($"HTTP/1.1 {status} Moved\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

    /// <summary>A 200 answer without a length, its body sent piece by piece as chunks.</summary>
    public async Task Chunked(IEnumerable<string> pieces, CancellationToken token)
    {
        await Raw("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n", token);
        foreach (var piece in pieces)
        {
            await Raw($"{Encoding.UTF8.GetByteCount(piece):x}\r\n{piece}\r\n", token);
        }

        await Raw("0\r\n\r\n", token);
    }

    /// <summary>Writes the text as it is, then flushes.</summary>
    public async Task Raw(string text, CancellationToken token = default)
    {
        await _stream.WriteAsync(Encoding.UTF8.GetBytes(text), token);
        await _stream.FlushAsync(token);
    }

    /// <summary>Closes the connection with a reset instead of an orderly end.</summary>
    public void Reset()
    {
        connection.Client.LingerState = new LingerOption(true, 0);
        connection.Client.Close();
    }

    /// <summary>Reads up to the blank line that ends the request's head; the body, if any, is never looked at.</summary>
    internal async Task ReadRequestAsync(CancellationToken token)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await _stream.ReadAsync(buffer, token);
            if (read == 0 || head.Length > 64 * 1024)
            {
                throw new IOException("The request ended before its head did.");
            }

            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }
}
