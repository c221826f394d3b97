/*
 * Answers HTTP requests over plain sockets with a Reply chosen from the request target, or with
 * the same Reply each time. The constructor starts listening and launches the accept loop, which
 * counts each connection and hands it to its own unawaited Serve task, so a stalled reply does not
 * hold up other connections. Serve reads the target, records it, asks the callback for a Reply and
 * writes it out. The count and the path queue are shared between these tasks and the test, hence
 * the interlocked counter and concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a port of the system's choosing. Each connection serves one
/// request and closes, so every check or read is one connection the test can count.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, Reply> respond;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<string> paths = new();
    private int connections;

    public LoopbackServer(Func<string, Reply> respond)
    {
        this.respond = respond;
        listener.Start();
        // Port 0 asks the system to choose, so the real number can be read only after Start has
        // bound the socket.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public LoopbackServer(Reply always) : this(_ => always) { }

    public int Port { get; }
    public Uri BaseUri => new($"http://127.0.0.1:{Port}/");
    /// <summary>Request targets (path and query) received so far.</summary>
    public IReadOnlyList<string> Paths => paths.ToArray();
    public int Connections => Volatile.Read(ref connections);

    /// <summary>A loopback port with nothing listening: connecting is refused at once.</summary>
    public static Uri ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Dispose ends the loop here: the cancelled accept throws, and the catch returns.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Counted before anything is read, so a client that connects and leaves without a full
            // request raises Connections but adds nothing to Paths.
            Interlocked.Increment(ref connections);
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var target = await ReadRequestTarget(stream);
            if (target is null) return;
            paths.Enqueue(target);
            var reply = respond(target);
            if (reply.Latency > TimeSpan.Zero) await Task.Delay(reply.Latency, stop.Token);
            if (reply.Hang) { await Task.Delay(Timeout.Infinite, stop.Token); return; }
            // Raw is written as it stands, so Status, Body, Location and the header options have
            // no effect with it; Latency and Hang are handled first.
            if (reply.Raw is not null) { await stream.WriteAsync(Encoding.ASCII.GetBytes(reply.Raw), stop.Token); return; }

            var body = Encoding.UTF8.GetBytes(reply.Body);
            var head = new StringBuilder($"HTTP/1.1 {reply.Status} Status\r\nContent-Type: application/json\r\nConnection: close\r\n");
            if (reply.Location is not null) head.Append($"Location: {reply.Location}\r\n");
            // The length is in UTF-8 bytes, not characters: a body of "é" gives 2.
            if (!reply.NoLength) head.Append($"Content-Length: {body.Length}\r\n");
            head.Append("\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
            if (reply.HangAfterHeaders) { await stream.FlushAsync(stop.Token); await Task.Delay(Timeout.Infinite, stop.Token); return; }
            await stream.WriteAsync(body, stop.Token);
        }
        catch (Exception) { /* the client went away or the server stopped */ }
    }

    private static async Task<string?> ReadRequestTarget(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var total = 0;
        while (total < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(total));
            if (n == 0) return null;
            total += n;
            var text = Encoding.ASCII.GetString(buffer, 0, total);
            // The headers may arrive over several reads, so everything received is searched again
            // for the blank line. "GET /a?b=1 HTTP/1.1" then yields "/a?b=1".
            if (!text.Contains("\r\n\r\n", StringComparison.Ordinal)) continue;
            var first = text[..text.IndexOf('\r')].Split(' ');
            return first.Length >= 2 ? first[1] : null;
        }
        return null;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
