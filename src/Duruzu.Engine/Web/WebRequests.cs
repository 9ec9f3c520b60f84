namespace Duruzu.Engine.Web;

public sealed record WebRequest(string Method, string Url)
{
    public byte[]? Body { get; init; }
    public string? ContentType { get; init; }
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Seconds; 0 means the platform's own limit.</summary>
    public int TimeoutSeconds { get; init; }
}

public enum WebResult { InProgress, Success, ConnectionError, ProtocolError, DataProcessingError }

/// <summary>A request in flight; the game polls it once a step from a routine.</summary>
public interface IWebRequestHandle
{
    bool IsDone { get; }
    WebResult Result { get; }
    long StatusCode { get; }
    string? Error { get; }
    byte[] Data { get; }
    string Text { get; }

    /// <summary>0 to 1 while downloading.</summary>
    float DownloadProgress { get; }

    void Abort();
}

public interface IWebRequests
{
    IWebRequestHandle Send(WebRequest request);
}
