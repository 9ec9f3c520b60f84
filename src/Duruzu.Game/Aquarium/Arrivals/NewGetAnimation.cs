using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The greeting of new kinds: the screen dims for 2.95 s with touches blocked, and an effect plays 100 above every
/// tank concerned that is in view; at the end the column lets the pop-up queue go on.
/// </summary>
public sealed class NewGetAnimation : Component
{
    public Image filter = null!;

    /// <summary>The dim's opacity: the picture keeps its own translucency and this fades it in and out.</summary>
    OpacityGroup Dim => Ui.PopAnimation.Group(filter.Node);
    public Node TouchCover = null!;
    public TankContainer tc = null!;
    List<NewEffect>? newEffectList;
    Sequence? sequence;

    public IReadOnlyList<NewEffect> Effects => newEffectList ?? [];

    /// <summary>Under a screen-space root: the dim over the column and the cover that takes every touch.</summary>
    public static NewGetAnimation Build(Node parent, TankContainer column)
    {
        var n = Kit.Group("NewGetAnimation", 640, 1120);
        n.SetParent(parent, keepWorldPose: false);
        var a = n.Add<NewGetAnimation>();
        a.tc = column;
        var dim = Kit.Block(new Color(0.02f, 0.05f, 0.16f, 0.6f), 2400, 3000, "filter");
        dim.SetParent(n, keepWorldPose: false);
        a.filter = dim.Require<Image>();
        a.TouchCover = Kit.Block(new Color(0, 0, 0, 0), 2400, 3000, "TouchCover");
        a.TouchCover.Require<Image>().HitTarget = true;
        a.TouchCover.SetParent(parent, keepWorldPose: false);
        a.TouchCover.SetActive(false);
        n.SetActive(false);
        return a;
    }

    public void StartNewGetAnimation(List<Vector3> positions, List<int> tankIDs)
    {
        TouchCover.SetActive(true);
        newEffectList = [];
        Node.SetActive(true);
        for (int i = 0; i < tankIDs.Count && i < positions.Count; i++)
        {
            var p = positions[i];
            if (p.Y > 100) continue;
            var effect = NewEffect.Build(Node);
            effect.Node.Position = new Vector3(p.X, p.Y + 100, p.Z);
            newEffectList.Add(effect);
        }
        Dim.Alpha = 0;
        sequence?.Kill();
        sequence = World.Tweens.Sequence(this)
            .Append(Dim.FadeTo(1, 0.3f))
            .Insert(2.65f, Dim.FadeTo(0, 0.3f))
            .AppendCallback(Complete);
        foreach (var e in newEffectList) e.StartAnimation();
    }

    void Complete()
    {
        TouchCover.SetActive(false);
        tc.CompleteNewGetAnime();
        foreach (var e in Effects) e.Node.Destroy();
        newEffectList = null;
        Node.SetActive(false);
    }

    protected override void onDestroyed() => sequence?.Kill();
}
