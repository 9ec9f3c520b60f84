using Duruzu.Engine;
using Duruzu.Engine.Web;

namespace Duruzu.Game.Services;

/// <summary>One GET request with a limit in real seconds; the outcome lands in the fields. One component serves one request.</summary>
public sealed class TimeOutManager : Component
{
    public float timeOut = 10;
    public IWebRequestHandle? result;
    public bool isTimeOut;
    public bool isError;

    public Routine Request(string url) => StartRoutine(RequestStep(url));

    IEnumerator<object?> RequestStep(string url)
    {
        var handle = World.Web.Send(new WebRequest("GET", url) { TimeoutSeconds = (int)MathF.Ceiling(timeOut) });
        double deadline = World.Time.RealSeconds + timeOut;
        while (!handle.IsDone && World.Time.RealSeconds < deadline) yield return null;
        if (!handle.IsDone)
        {
            isTimeOut = true;
            handle.Abort();
        }
        if (!handle.IsDone || handle.Result != WebResult.Success) isError = true;
        result = handle;
    }
}
