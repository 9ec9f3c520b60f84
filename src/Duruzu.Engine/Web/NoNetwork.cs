namespace Duruzu.Engine.Web;

/// <summary>A machine without a network: every request fails at once as a connection error.</summary>
public sealed class NoNetwork : IWebRequests
{
    public IWebRequestHandle Send(WebRequest request) => new Refused();

    sealed class Refused : IWebRequestHandle
    {
        public bool IsDone => true;
        public WebResult Result => WebResult.ConnectionError;
        public long StatusCode => 0;
        public string? Error => "Cannot connect to destination host";
        public byte[] Data => [];
        public string Text => "";
        public float DownloadProgress => 0;
        public void Abort() { }
    }
}
