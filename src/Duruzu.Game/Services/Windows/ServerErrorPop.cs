/*
 * Shows a failed server request to the player and passes the choice back to the caller through one
 * of two callbacks. SetRequest picks the message and buttons from the result, SetCallbacks stores
 * the handlers, and the click listeners live only while the component is enabled. Every button
 * goes through Answer, which lets one press through per opening; OnShowStarted arms it again.
 */
using System.Globalization;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Services;

/// <summary>
/// The app-server client's error window. Its buttons act only while the window stands open, and only once per
/// opening, so a press during its animation or a second press of Retry does nothing.
/// </summary>
public sealed partial class ServerErrorPop : PopWindow
{
    public const string RebootMessage = "データが更新されました。\nアプリを一度終了して再起動して\nください。";
    public const string RetryMessage = "通信エラーが発生しました。\nリトライしますか？";
    public const string ToTitleMessage = "通信エラーが発生しました。\nタイトル画面に戻ります。";

    public Node CloseButton = null!;
    public Node RetryButton = null!;
    public Node ToTitleButton = null!;
    public Label message = null!;
    public Node debugPanel = null!;
    public Label debugInfo = null!;
    ServerAccessRequest? _request;
    Action<ServerErrorPop, ServerAccessRequest>? _closeCallback;
    Action<ServerErrorPop, ServerAccessRequest>? _retryCallback;
    bool _answered;

    public ServerAccessRequest? Request => _request;

    public void SetRequest(ServerAccessRequest request)
    {
        _request = request;
        // NetworkError alone offers a retry, paired with the way back to the title. RebootRequest
        // and all other results leave just Close, differing in their message.
        var (text, close, retry) = request.ApiResult switch
        {
            ApiResult.RebootRequest => (RebootMessage, true, false),
            ApiResult.NetworkError => (RetryMessage, false, true),
            _ => (ToTitleMessage, true, false),
        };
        message.Text = text;
        CloseButton.SetActive(close);
        RetryButton.SetActive(retry);
        ToTitleButton.SetActive(retry);
        var info = request.LastRequestInfo;
        // Filled in on every request, although OnShowStarted hides the panel that holds it.
        debugInfo.Text = string.Format(CultureInfo.InvariantCulture, "[実行日時]  {0:yyyy/MM/dd HH:mm:ss} \n", info.DateTime)
            + string.Format(CultureInfo.InvariantCulture, "[ApiResult]  {0} => {1} \n", request.Api, request.ApiResult)
            + "[URL]  " + info.Method + " " + info.Url + " \n"
            + string.Format(CultureInfo.InvariantCulture, "[ステータス]  {0} \n", info.ResponseCode)
            + string.Format(CultureInfo.InvariantCulture, "[受信データ]  {0}", info.ResponseData);
    }

    public void SetCallbacks(Action<ServerErrorPop, ServerAccessRequest> close, Action<ServerErrorPop, ServerAccessRequest> retry)
    {
        _closeCallback = close;
        _retryCallback = retry;
    }

    protected override void onEnabled()
    {
        var click = MyClickManager.Instance;
        // The lambdas read the callback field at the time of the click, so SetCallbacks may run
        // after the listeners are added.
        click.addEventListener(CloseButton, _ => Answer(_closeCallback));
        click.addEventListener(ToTitleButton, _ => Answer(_closeCallback));
        click.addEventListener(RetryButton, _ => Answer(_retryCallback));
    }

    protected override void onDisabled()
    {
        var click = MyClickManager.Instance;
        click.removeEventListener(CloseButton);
        click.removeEventListener(ToTitleButton);
        click.removeEventListener(RetryButton);
    }

    /// <summary>
    /// Runs the chosen callback but does not close the window itself; that is left to the callback,
    /// which receives the window as its first argument.
    /// </summary>
    void Answer(Action<ServerErrorPop, ServerAccessRequest>? callback)
    {
        if (isPopAnimationNow || !Pop.ActiveSelf || _answered || _request is null) return;
        // Set before the call, so a press arriving while the callback runs is ignored. A null
        // callback uses up the answer too.
        _answered = true;
        callback?.Invoke(this, _request);
    }

    protected override void OnShowStarted()
    {
        _answered = false;
        debugPanel.SetActive(false);
    }

    /// <summary>
    /// A call during the pop animation is dropped, not queued, so the caller has to call again once
    /// the animation ends.
    /// </summary>
    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        ServiceScene.Current.CloseAllAdsWithJisha();
        base.CloseWindow();
    }
}
