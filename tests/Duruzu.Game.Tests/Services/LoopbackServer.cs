using System.Collections.Concurrent;
using Duruzu.Tests;

namespace Duruzu.Game.Tests.Services;

/// <summary>A real HTTP server on 127.0.0.1 for the services' requests: it records each one and answers as told.</summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Behaviour { Answer, Hang, Error500, Rubbish }

    public sealed record Received(string Method, string Path, string Query, string Body, string? ContentType);

    readonly LoopbackHttp http;
    readonly ConcurrentQueue<Received> received = new();

    public LoopbackServer() => http = new LoopbackHttp(Answer);

    public string Host => http.Host;
    public Behaviour Mode { get; set; } = Behaviour.Answer;

    /// <summary>The body of an answer, by path; "OK" when not given.</summary>
    public Func<string, string> Reply { get; set; } = _ => "OK";

    public IReadOnlyList<Received> Requests => received.ToArray();

    Task<LoopbackHttp.Answer> Answer(LoopbackHttp.Request r)
    {
        var mode = Mode;
        // Recorded before the answer, so that a client that has its reply always finds its request here.
        received.Enqueue(new Received(r.Method, r.Path, r.Query, r.Body, r.ContentType));
        return Task.FromResult(mode switch
        {
            Behaviour.Hang => LoopbackHttp.Answer.Hold,
            Behaviour.Error500 => LoopbackHttp.Answer.Text(500, "server error"),
            Behaviour.Rubbish => LoopbackHttp.Answer.Text(200, "\u0001<%rubbish%>\u00ff{"),
            _ => LoopbackHttp.Answer.Text(200, Reply(r.Path)),
        });
    }

    public void Dispose() => http.Dispose();
}
