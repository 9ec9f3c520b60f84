using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>The scene's windows after a cast and at the trip's end, with the result's rectangle ad and its share.</summary>
public sealed partial class FishingScene
{
    public ObjeGetPop objeGetPop = null!;
    public ResultPop resultPop = null!;
    public DetailPop detailPop = null!;
    public ResultSharePop resultSharePop = null!;
    public LinePop linePop = null!;
    public Node? resultPopAD;
    public bool isRecording;
    public CapturedImage? screenShot;
    public Sprite? texture_sprite;

    /// <summary>The windows on their layer, in drawing order: the share windows over what they share.</summary>
    void PlaceWindows(Node pops)
    {
        var objeShare = ItemSharePop.Build<ObjeSharePop>("ObjeSharePop");
        var newShare = ItemSharePop.Build<NewSharePop>("NewSharePop");
        objeGetPop = ObjeGetPop.Build(objeShare);
        linePop = LinePop.Build();
        detailPop = DetailPop.Build();
        detailPop.fs = this;
        resultPop = ResultPop.Build(linePop, detailPop);
        resultPop.fs = this;
        resultPopAD = resultPop.resultPopAD;
        resultSharePop = ItemSharePop.Build<ResultSharePop>("ResultSharePop");
        resultSharePop.StartClose += OnResultShareClosed;
        if (newGetPop is NewGetPop newGet) newGet.sharePop = newShare;
        var newGetNode = (newGetPop as NewGetPop)?.Pop;
        foreach (var n in new[] { resultPop.Pop, detailPop.Pop, linePop.Pop, objeGetPop.Pop, resultSharePop.Pop, objeShare.Pop })
            n.SetParent(pops, keepWorldPose: false);
        // The new-fish window's share goes over that window.
        newShare.Pop.SetParent(pops, keepWorldPose: false);
        if (newGetNode is not null) newShare.Pop.SiblingIndex = newGetNode.SiblingIndex + 1;
        PlaceRecoverWindows(pops);
        shareHidden = [pops, UpperUI.Node.Parent!];
    }

    /// <summary>The trip's end: the upper bar fades and the result window opens with the trip's catches.</summary>
    internal void ShowResultPop()
    {
        UpperUI.FadeTo(0, 0.5f).OnComplete(() => UpperUI.Node.SetActive(false));
        resultPop.SetSizeList(sizeList);
        resultPop.SetHitList(hitList);
        resultPop.ShowWindow();
    }

    public void ADStart_ResultPop() => AdManager.Instance.ShowRectan(resultPopAD);
    public void ADStop_ResultPop() => AdManager.Instance.CloseRectan();

    /// <summary>What the share capture leaves out: the controls and the windows.</summary>
    List<Node> shareHidden = [];
}
