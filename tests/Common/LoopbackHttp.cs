using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Duruzu.Tests;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the tests that make real requests; the engine's and the game's test
/// projects compile this one file. Its socket is given a free port by the system and keeps it until disposed. A port
/// looked up as free and bound afterwards can be taken in between (by another test's server, in this process or
/// another, or by a connection's own end), and the server then fails to start, or two tests answer on one address.
/// Each connection carries one request and is closed after its answer.
/// </summary>
sealed class LoopbackHttp : IDisposable
{
    public sealed record Request(string Method, string Path, string Query, string Body, string? ContentType);

    /// <summary>A status and a body; <see cref="Hold"/> leaves the request unanswered until the server closes.</summary>
    public sealed record Answer(int Status, byte[] Body)
    {
        public static readonly Answer Hold = new(0, []);
        public static Answer Text(int status, string text) => new(status, Encoding.UTF8.GetBytes(text));
    }

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<Request, Task<Answer>> answer;
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentBag<TcpClient> connections = [];

    public LoopbackHttp(Func<Request, Task<Answer>> answer)
    {
        this.answer = answer;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }
    public string Host => "127.0.0.1:" + Port;
    public string Root => $"http://{Host}/";

    /// <summary>
    /// Takes the connections one at a time: each request is read and handed to the answer in the order the connections
    /// came, so what the answer records keeps that order; the answers themselves are sent as they become ready.
    /// </summary>
    async Task Accept()
    {
        while (true)
        {
            TcpClient client;
            Request? request;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token).ConfigureAwait(false);
                connections.Add(client);
                request = await Read(client.GetStream(), stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException) { return; }
            catch (Exception e) when (e is IOException or SocketException) { continue; }
            if (request is not null) _ = Send(client, answer(request));
        }
    }

    async Task Send(TcpClient client, Task<Answer> answering)
    {
        try
        {
            var a = await answering.ConfigureAwait(false);
            if (ReferenceEquals(a, Answer.Hold)) return;
            var stream = client.GetStream();
            string reason = a.Status switch { 200 => "OK", 404 => "Not Found", 500 => "Internal Server Error", _ => "Status " + a.Status };
            var head = $"HTTP/1.1 {a.Status} {reason}\r\nContent-Length: {a.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token).ConfigureAwait(false);
            await stream.WriteAsync(a.Body, stop.Token).ConfigureAwait(false);
            client.Close();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away, or the server is closing.
            client.Close();
        }
    }

    /// <summary>The request line, the headers and a body of the length they give; null when the client leaves first.</summary>
    static async Task<Request?> Read(NetworkStream stream, CancellationToken token)
    {
        var bytes = new List<byte>();
        var chunk = new byte[4096];
        int headEnd;
        while ((headEnd = BlankLine(bytes)) < 0)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return null;
            bytes.AddRange(chunk.AsSpan(0, n));
        }
        var lines = Encoding.ASCII.GetString([.. bytes], 0, headEnd).Split("\r\n");
        var headers = lines.Skip(1).Select(l => l.Split(':', 2)).Where(p => p.Length == 2)
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        int length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text) : 0;
        int bodyStart = headEnd + 4;
        while (bytes.Count - bodyStart < length)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return null;
            bytes.AddRange(chunk.AsSpan(0, n));
        }
        // METHOD TARGET VERSION; the target keeps its escapes, as an address's path and query do.
        var parts = lines[0].Split(' ');
        var target = parts[1];
        int q = target.IndexOf('?');
        return new Request(parts[0], q < 0 ? target : target[..q], q < 0 ? "" : target[(q + 1)..],
            Encoding.UTF8.GetString([.. bytes], bodyStart, length), headers.GetValueOrDefault("Content-Type"));
    }

    static int BlankLine(List<byte> bytes)
    {
        for (int i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }

    /// <summary>Stops listening and closes every connection, held ones too: their clients see the connection end.</summary>
    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        foreach (var c in connections) c.Close();
    }
}

/// <summary>
/// An address on 127.0.0.1 where every connection is refused: a socket holds the port, bound but not listening, until
/// disposed. The system gives that port to no other socket meanwhile; a port only looked up as free could become
/// another test's server, which would then answer what was meant to be refused.
/// </summary>
sealed class RefusingPort : IDisposable
{
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public RefusingPort()
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Host = "127.0.0.1:" + ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public string Host { get; }

    public void Dispose() => socket.Dispose();
}
