namespace Duruzu.Game.Services;

/// <summary>The outcome of one web request as an error handler receives it.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No connection, host not found, or the request's time-out.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with an HTTP error status.</summary>
    ProtocolError = 3,

    /// <summary>The reply failed to process.</summary>
    DataProcessingError = 4,
}

/// <summary>The last request of an <see cref="ApiHelper"/>, for error windows and reports.</summary>
public sealed record ApiRequestInfo(DateTime DateTime, string? Method, string? Url, long ResponseCode, string? ResponseData)
{
    public static ApiRequestInfo None { get; } = new(DateTime.MinValue, null, null, -1, null);
}
