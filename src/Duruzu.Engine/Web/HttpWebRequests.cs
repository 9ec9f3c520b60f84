/*
 * Runs each HTTP request on the thread pool while the caller gets a handle back at once. Send
 * makes the handle and starts Run, whose task fills in status, data, result and error and sets the
 * volatile done flag last, so a poller that sees IsDone true also sees the finished fields. All
 * handles share one client, so Dispose also cancels requests still in flight.
 */
using System.Net.Http.Headers;

namespace Duruzu.Engine.Web;

/// <summary>Real HTTP on a background task; the game polls the handle each step. Certificates are always checked.</summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    readonly HttpClient client = new(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.All })
    {
        // Caps every request: a TimeoutSeconds of 90 still ends at 60, while 10 ends at 10.
        Timeout = TimeSpan.FromSeconds(60),
    };

    public IWebRequestHandle Send(WebRequest request)
    {
        var h = new Handle();
        h.Run(client, request);
        return h;
    }

    public void Dispose() => client.Dispose();

    sealed class Handle : IWebRequestHandle
    {
        readonly CancellationTokenSource cancel = new();
        volatile bool done;
        public bool IsDone => done;
        public WebResult Result { get; private set; } = WebResult.InProgress;
        public long StatusCode { get; private set; }
        public string? Error { get; private set; }
        public byte[] Data { get; private set; } = [];
        public string Text => System.Text.Encoding.UTF8.GetString(Data);
        public float DownloadProgress { get; private set; }
        volatile bool aborted;

        public void Abort()
        {
            // Set before the cancel, so the catch in Run can tell an abort from a timeout; both
            // arrive as OperationCanceledException.
            aborted = true;
            cancel.Cancel();
        }

        internal void Run(HttpClient client, WebRequest r)
        {
            // The time counts from Send, not from when the pool starts the task.
            if (r.TimeoutSeconds > 0) cancel.CancelAfter(TimeSpan.FromSeconds(r.TimeoutSeconds));
            _ = Task.Run(async () =>
            {
                try
                {
                    using var msg = new HttpRequestMessage(new HttpMethod(r.Method), r.Url);
                    if (r.Body is not null)
                    {
                        msg.Content = new ByteArrayContent(r.Body);
                        if (r.ContentType is not null) msg.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(r.ContentType);
                    }
                    // Content headers such as Content-Type are refused here without an exception;
                    // that one has to come through ContentType.
                    foreach (var (k, v) in r.Headers) msg.Headers.TryAddWithoutValidation(k, v);
                    using var resp = await client.SendAsync(msg, cancel.Token).ConfigureAwait(false);
                    StatusCode = (long)resp.StatusCode;
                    // SendAsync has already buffered the whole body, so DownloadProgress jumps
                    // from 0 to 1.
                    Data = await resp.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
                    DownloadProgress = 1;
                    // A 404 still keeps its body in Data and gives "HTTP/1.1 404 Not Found" as the
                    // error.
                    if (resp.IsSuccessStatusCode) Result = WebResult.Success;
                    else { Result = WebResult.ProtocolError; Error = $"HTTP/1.1 {StatusCode} {resp.ReasonPhrase}"; }
                }
                catch (OperationCanceledException)
                {
                    Result = WebResult.ConnectionError;
                    Error = aborted ? "Request aborted" : "Request timeout";
                }
                catch (Exception e)
                {
                    // Whatever goes wrong off the game's thread (a bad address, method or content type included) is
                    // a failed request: the handle must never end done yet still in progress.
                    Result = WebResult.ConnectionError;
                    Error = e.Message;
                }
                finally { done = true; }
            });
        }
    }
}
