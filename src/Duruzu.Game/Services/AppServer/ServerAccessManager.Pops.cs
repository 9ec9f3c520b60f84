/*
 * Shows and hides the connecting overlay and the error window for server requests. Both are made
 * on first use, kept in a field and made again once destroyed. The overlay can be held open with
 * _keepConnecting, which outlasts single requests. A failed request reaches ShowErrorPop, whose
 * two callbacks either give up and go to the title scene or run the same request again.
 */
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Services;

public sealed partial class ServerAccessManager
{
    Connecting? _connecting;
    ServerErrorPop? _errorPop;
    bool _keepConnecting;

    public Connecting? ConnectingOverlay => _connecting;
    public ServerErrorPop? ErrorPop => _errorPop;

    public void ShowServerConnectingPop(bool keep)
    {
        if (keep) _keepConnecting = true;
        // Made again when the scene it was placed in has gone, and taken the overlay with it.
        if (_connecting is null || _connecting.IsDestroyed)
            _connecting = ServiceTemplates.Make(World, ServiceTemplates.Connecting, null).Require<Connecting>();
        // With no current scene the overlay is made but not shown; a hold set above still counts.
        if (!ServiceScene.Current.HasCurrentScene()) return;
        var node = _connecting.Node;
        node.SetParent(ServiceScene.Current.AdLayer(), keepWorldPose: false);
        PlaceAtOrigin(node);
        node.SetActive(true);
        _connecting.FadeTo(1);
    }

    public void CloseServerConnectingPop(bool keep)
    {
        // Here keep means respecting the hold: after a show with true, a close with true does
        // nothing until a close with false lifts the hold.
        if (!keep) _keepConnecting = false;
        else if (_keepConnecting) return;
        if (_connecting is { IsDestroyed: false } c) c.Close();
    }

    public void CloseErrorPop()
    {
        if (_errorPop is { IsDestroyed: false } pop) pop.CloseWindow();
    }

    void ShowErrorPop(ServerAccessRequest request)
    {
        // The window lives in the scene's pop-up layer: a scene change takes it, and the next failure makes it anew.
        if (_errorPop is null || _errorPop.IsDestroyed)
        {
            var node = ServiceTemplates.Make(World, ServiceTemplates.ServerErrorPop, ServiceScene.Current.PopLayer());
            PlaceAtOrigin(node);
            _errorPop = node.Require<ServerErrorPop>();
        }
        // Set at every showing, as the window is reused and must act on the latest request.
        _errorPop.SetRequest(request);
        _errorPop.SetCallbacks(ErrorPopCloseCallback, ErrorPopRetryCallback);
        _errorPop.ShowWindow();
    }

    void ErrorPopCloseCallback(ServerErrorPop pop, ServerAccessRequest request)
    {
        pop.CloseWindow();
        // Needed after a NetworkError, which leaves the request in _requests so that it can be
        // retried.
        DestroyRequest(request.Api);
        ServiceScene.Current.ToScene(MainEngine.TitleSceneName);
    }

    void ErrorPopRetryCallback(ServerErrorPop pop, ServerAccessRequest request)
    {
        pop.CloseWindow();
        if (request.UseConnecting) ShowServerConnectingPop(false);
        request.Retry();
    }

    static void PlaceAtOrigin(Node node)
    {
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalScale = System.Numerics.Vector2.One;
        node.LocalAngle = 0;
    }
}
