using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Duruzu.Game.Tests.Services;

/// <summary>A real HTTP server on 127.0.0.1 for the services' requests: it records each one and answers as told.</summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Behaviour { Answer, Hang, Error500, Rubbish }

    public sealed record Received(string Method, string Path, string Query, string Body, string? ContentType);

    readonly HttpListener listener = new();
    readonly ConcurrentQueue<Received> received = new();
    readonly ConcurrentBag<HttpListenerContext> held = [];

    public LoopbackServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Loop);
    }

    public int Port { get; }
    public string Host => "127.0.0.1:" + Port;
    public Behaviour Mode { get; set; } = Behaviour.Answer;

    /// <summary>The body of an answer, by path; "OK" when not given.</summary>
    public Func<string, string> Reply { get; set; } = _ => "OK";

    public IReadOnlyList<Received> Requests => received.ToArray();

    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Loop()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            await Handle(ctx).ConfigureAwait(false);
        }
    }

    async Task Handle(HttpListenerContext ctx)
    {
        var req = ctx.Request;
        string body;
        using (var r = new StreamReader(req.InputStream, Encoding.UTF8)) body = await r.ReadToEndAsync().ConfigureAwait(false);
        var url = req.Url!;
        var path = url.AbsolutePath;
        var mode = Mode;
        // Recorded before the answer, so that a client that has its reply always finds its request here.
        received.Enqueue(new Received(req.HttpMethod, path, url.Query.TrimStart('?'), body, req.ContentType));
        if (mode == Behaviour.Hang)
        {
            held.Add(ctx);
            return;
        }
        var (status, text) = mode switch
        {
            Behaviour.Error500 => (500, "server error"),
            Behaviour.Rubbish => (200, "\u0001<%rubbish%>\u00ff{"),
            _ => (200, Reply(path)),
        };
        var bytes = Encoding.UTF8.GetBytes(text);
        ctx.Response.StatusCode = status;
        ctx.Response.KeepAlive = false;
        ctx.Response.ContentLength64 = bytes.Length;
        try
        {
            await ctx.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        foreach (var c in held)
        {
            try { c.Response.Abort(); }
            catch (ObjectDisposedException) { }
        }
        listener.Close();
    }
}
