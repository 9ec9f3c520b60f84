using Duruzu.Engine.Web;

namespace Duruzu.StandIns.ContentServer;

/// <summary>
/// The game's web requests: an address without a host (no server set in the settings) is answered in process by the
/// built-in content server, so nothing leaves the machine; every other address goes to real HTTP.
/// </summary>
public sealed class BuiltInWeb(IWebRequests real, BuiltInContentServer server) : IWebRequests
{
    public BuiltInContentServer Server { get; } = server;

    public IWebRequestHandle Send(WebRequest request) =>
        IsHostless(request.Url) ? new Answered(Server.Answer(request)) : real.Send(request);

    /// <summary>"http:///path", "https:///path": the scheme's slashes are followed at once by the path.</summary>
    public static bool IsHostless(string url)
    {
        int i = url.IndexOf("://", StringComparison.Ordinal);
        return i > 0 && (url.Length == i + 3 || url[i + 3] is '/' or '?' or ':');
    }

    sealed class Answered(ServerReply reply) : IWebRequestHandle
    {
        public bool IsDone => true;
        public WebResult Result { get; } = reply.Status is >= 200 and < 400 ? WebResult.Success : WebResult.ProtocolError;
        public long StatusCode => reply.Status;
        public string? Error => Result == WebResult.Success ? null : "HTTP/1.1 " + reply.Status;
        public byte[] Data => reply.Body;
        public string Text => System.Text.Encoding.UTF8.GetString(reply.Body);
        public float DownloadProgress => 1;
        public void Abort() { }
    }
}

/// <summary>One answer of the built-in server.</summary>
public sealed record ServerReply(int Status, byte[] Body, string ContentType)
{
    public static ServerReply Text(string text, int status = 200) => new(status, System.Text.Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");
    public static ServerReply Html(string html) => new(200, System.Text.Encoding.UTF8.GetBytes(html), "text/html; charset=utf-8");
    public static ServerReply NotFound() => Text("not found", 404);
}
