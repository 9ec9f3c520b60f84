/*
 * Builds, sends, watches and repeats the helper's single request. ResetRequest stores what Build
 * returns and sets _needsRequest; onFrame then starts RequestStep, which polls the handle and
 * passes the outcome to SuccessHandler or to Failed. Failed waits and sets _needsRetry, and
 * RetryCheck rebuilds the request on a later frame. Routines carry the _generation they were
 * started with and give up when it has moved on, so each path that replaces or ends a request must
 * raise it.
 */
using System.Globalization;
using System.Text;
using Duruzu.Engine;
using Duruzu.Engine.Web;

namespace Duruzu.Game.Services;

public sealed partial class ApiHelper
{
    WebRequest Build()
    {
        var request = _method switch
        {
            "GET" => new WebRequest("GET", _url),
            "POST" => _postDataType switch
            {
                PostDataType.Text => Post("text/plain"),
                PostDataType.Form => new WebRequest("POST", _url)
                {
                    Body = Encoding.UTF8.GetBytes(FormText(_postFormData)),
                    ContentType = "application/x-www-form-urlencoded",
                },
                PostDataType.Json => Post("application/json"),
                PostDataType.Binary => Post("application/octet-stream"),
                PostDataType.None => new WebRequest("POST", _url),
                _ => throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, "{0} {1}.{2} は実装していません。", LOG_TAG, _method, _postDataType)),
            },
            _ => throw new NotSupportedException(LOG_TAG + " " + _method + " は実装していません。"),
        };
        // The same limit goes to the platform request and to TimeoutCheck, so whichever notices
        // first ends the attempt.
        return request with { TimeoutSeconds = _timeoutSec };
    }

    WebRequest Post(string contentType) => new("POST", _url) { Body = _postBytes ?? [], ContentType = contentType };

    /// <summary>
    /// Keys and values are escaped separately, so that "&amp;" and "=" inside them do not split a
    /// field: "a b" with "1&amp;2" gives a%20b=1%262.
    /// </summary>
    static string FormText(Dictionary<string, string>? form) =>
        form is null ? "" : string.Join("&", form.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));

    protected override void onFrame()
    {
        if (_isFinished || _url.Length == 0) return;
        if (_needsRequest) _requestStep = StartRoutine(RequestStep(_generation));
        TimeoutCheck();
        // Runs after the _needsRequest test, so a request rebuilt here goes out on the next frame.
        RetryCheck();
    }

    void TimeoutCheck()
    {
        // -1 means that no request is being timed: before sending, after a reply and during the
        // retry delay.
        if (_runningTime <= -1) return;
        _runningTime += World.Time.DeltaTime;
        if (_runningTime < _timeoutSec) return;
        Log(LOG_TAG + " Request Timeout.");
        if (_enableRetry)
        {
            // Counted like the platform's own time-out: the error handler hears of it and the retry waits its delay.
            int generation = ++_generation;
            // The generation is already raised, so the old step cannot report a second result.
            // Failed takes its place in _requestStep, which lets AbortRequest stop the retry delay
            // too.
            _requestStep?.Stop();
            _handle?.Abort();
            _runningTime = -1;
            _requestStep = StartRoutine(Failed(generation, WebRequestResult.ConnectionError, -1, "Request timeout"));
        }
        else
        {
            // Aborting comes before the handler, so a new request sent from the handler is not
            // cancelled by it.
            AbortRequest();
            ErrorHandler?.Invoke(WebRequestResult.ConnectionError, -1, _retryCount);
        }
    }

    void RetryCheck()
    {
        if (!_needsRetry) return;
        _needsRetry = false;
        Log(LOG_TAG + " Request retry. retry: " + _retryCount.ToString(CultureInfo.InvariantCulture));
        // Builds again from the current address, method and body, and leaves _retryCount as it is.
        ResetRequest();
    }

    IEnumerator<object?> RequestStep(int generation)
    {
        var request = _request!;
        Log(LOG_TAG + " Send request. method: " + request.Method + ", url: " + request.Url);
        _needsRequest = false;
        _runningTime = 0;
        _lastRequestedTime = World.Time.Now;
        // The local handle keeps this step on its own request even after _handle is replaced or
        // cleared.
        var handle = _handle = World.Web.Send(request);
        while (!handle.IsDone) yield return null;
        if (generation != _generation) yield break;
        _runningTime = -1;
        // The cast goes by number, so both enums must keep the same values.
        var outcome = (WebRequestResult)(int)handle.Result;
        switch (outcome)
        {
            case WebRequestResult.Success:
                Log(string.Format(CultureInfo.InvariantCulture, "{0} Request is done. ResponseCode: {1}, Data: {2}", LOG_TAG, handle.StatusCode, handle.Text));
                // State is settled before the handler runs; set afterwards, it would mark a
                // request sent by the handler as finished.
                _isFinished = true;
                _retryCount = 0;
                SuccessHandler?.Invoke(handle.Text, handle.Data);
                // A handler that sent a new request keeps its body.
                if (generation == _generation) ClearPostData();
                break;
            case WebRequestResult.ConnectionError or WebRequestResult.ProtocolError or WebRequestResult.DataProcessingError:
                yield return Failed(generation, outcome, handle.StatusCode, handle.Error ?? "");
                break;
            default:
                throw new InvalidOperationException(LOG_TAG + " request ended without an outcome: " + request.Url);
        }
    }

    /// <summary>One failed attempt: the handler hears of it, then the retry waits its delay in real time.</summary>
    IEnumerator<object?> Failed(int generation, WebRequestResult outcome, long code, string error)
    {
        World.Log.Warn(LogMask.Hide(string.Format(CultureInfo.InvariantCulture, "{0} Request is error. ResponseCode: {1}, Error: {2}", LOG_TAG, code, error), _secrets));
        ErrorHandler?.Invoke(outcome, code, _retryCount);
        // A handler that aborted, disposed or sent again has ended this attempt.
        if (generation != _generation || IsDestroyed) yield break;
        if (_enableRetry)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "{0} Retry waiting... {1}sec", LOG_TAG, _retryWait));
            yield return Wait.RealSeconds(_retryWait);
            if (generation != _generation) yield break;
            _needsRetry = true;
            // Counted only after the handler and the delay: the first failure reports 0, the
            // second 1. A handler that allows three attempts aborts when it receives 2.
            _retryCount++;
        }
        else
        {
            _retryCount = 0;
            // The body is dropped only when no retry follows, since a retry builds from it again.
            ClearPostData();
            _isFinished = true;
            Log(LOG_TAG + " Finished. Retry is disabled.");
        }
    }
}
