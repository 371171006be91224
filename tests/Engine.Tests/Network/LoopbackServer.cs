using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Network;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers each request with what the test's handler
/// returns. A null reply holds the connection open without answering, as a hung server does.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);
    }

    public sealed record Reply(int Status, byte[] Body, bool DeclareLength = true)
    {
        public static Reply Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));
    }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Request, Task<Reply?>> _handle;

    public LoopbackServer(Func<Request, Task<Reply?>> handle)
    {
        _handle = handle;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public LoopbackServer(Func<Request, Reply?> handle) : this(r => Task.FromResult(handle(r))) { }

    public int Port { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public string Url(string pathAndQuery) => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture) + pathAndQuery;

    /// <summary>An address on which nothing listens, so connecting is refused.</summary>
    public static string RefusingUrl(string path)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + path;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            Requests.Enqueue(request);
            var reply = await _handle(request);
            if (reply == null)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            var head = new StringBuilder()
                .Append("HTTP/1.1 ").Append(reply.Status.ToString(CultureInfo.InvariantCulture)).Append(" X\r\n")
                .Append("Connection: close\r\n");
            if (reply.DeclareLength) head.Append("Content-Length: ").Append(reply.Body.Length.ToString(CultureInfo.InvariantCulture)).Append("\r\n");
            head.Append("\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
            await stream.WriteAsync(reply.Body, _stop.Token);
        }
        catch (Exception) { /* the client went away or the test ended */ }
    }

    private async Task<Request> ReadRequest(NetworkStream stream)
    {
        var received = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(received))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("closed before the headers ended");
            received.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(received.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length, CultureInfo.InvariantCulture) : 0];
        await stream.ReadExactlyAsync(body, _stop.Token);
        return new Request(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
