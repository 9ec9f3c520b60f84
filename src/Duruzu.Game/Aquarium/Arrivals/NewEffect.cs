/*
 * Builds and plays one timed greeting made of a spotlight, bubbles, ripples and a sign.
 * NewGetAnimation calls Build for each tank in view, places the node, then calls StartAnimation on
 * all of them and destroys them once its own dim has ended. Build only assembles the parts and
 * leaves the node inactive; StartAnimation resets every part and runs them on one sequence, which
 * switches the node off again at its end.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>The greeting over one tank: a spotlight, three bubbles with a drop, two ripples and the rising "NEW" sign; 2.65 s.</summary>
public sealed class NewEffect : Component
{
    public Image hamon1 = null!, hamon2 = null!, bubble1 = null!, bubble2 = null!, bubble3 = null!, spotLight = null!;
    public Node newMark = null!;
    OpacityGroup newMarkGroup = null!;
    Sequence? sequence;

    public static NewEffect Build(Node parent)
    {
        var n = Kit.Group("NewEffect", 200, 200);
        n.SetParent(parent, keepWorldPose: false);
        var e = n.Add<NewEffect>();
        e.spotLight = Part(n, "effect_spotlight", 200, 260, "spotLight");
        e.hamon1 = Part(n, "波紋a", 100, 40, "hamon1");
        e.hamon2 = Part(n, "波紋b", 100, 40, "hamon2");
        e.bubble1 = Part(n, "effect_bubble", 14, 14, "bubble1");
        e.bubble2 = Part(n, "effect_bubble", 18, 18, "bubble2");
        e.bubble3 = Part(n, "effect_bubble", 12, 12, "bubble3");
        e.newMark = Kit.Picture("effect_new", 96, 44, "newMark").With(Kit.OutlinedText("NEW", 22, 70, 30).At(8, 4));
        e.newMark.SetParent(n, keepWorldPose: false);
        // The group sits on the sign's node, so one fade carries the picture and its "NEW" text
        // together.
        e.newMarkGroup = e.newMark.Add<OpacityGroup>();
        n.SetActive(false);
        return e;
    }

    static Image Part(Node parent, string sprite, float w, float h, string name)
    {
        var node = Kit.Picture(sprite, w, h, name);
        node.SetParent(parent, keepWorldPose: false);
        return node.Require<Image>();
    }

    public void StartAnimation()
    {
        Node.SetActive(true);
        // Stops an earlier run before the parts are reset; otherwise two sequences would move the
        // same nodes and the older one would switch the effect off early.
        sequence?.Kill();
        spotLight.Alpha = 0;
        Ready(bubble1, new(-35, 0));
        Ready(bubble2, new(40, 3));
        Ready(bubble3, new(-31, 16));
        hamon1.Node.LocalScale = Vector2.Zero; hamon1.Alpha = 1;
        hamon2.Node.LocalScale = Vector2.Zero; hamon2.Alpha = 1;
        newMark.LocalPosition = new(0, 40, 0);
        newMarkGroup.Alpha = 0;
        // Times are seconds from the start. Bubble 1 moves in two legs, the second beginning at
        // 1.225, just as the first ends (1.125 + 0.1). The second ripple ends last, at 1.85 + 0.8
        // = 2.65, which is when the closing callback hides the node; the spotlight has no fade-out
        // and disappears with it.
        sequence = World.Tweens.Sequence(this)
            .Insert(0.5f, spotLight.FadeTo(1, 0.3f))
            .Insert(1.125f, bubble1.Node.MoveTo(new Vector2(-44, 10), 0.1f).OnStart(() =>
            {
                bubble1.Node.SetActive(true);
                SoundManager.Instance.playSE("water-drop1");
            }))
            .Insert(1.125f, bubble1.FadeTo(0, 0.8f))
            .Insert(1.225f, bubble1.Node.MoveTo(new Vector2(-52, 37), 0.15f))
            .Insert(1.125f, bubble2.Node.MoveTo(new Vector2(54, 27), 0.25f).OnStart(() => bubble2.Node.SetActive(true)))
            .Insert(1.125f, bubble2.FadeTo(0, 0.8f))
            .Insert(1.125f, bubble3.Node.MoveTo(new Vector2(-42.5f, 63), 0.25f).OnStart(() => bubble3.Node.SetActive(true)))
            .Insert(1.125f, bubble3.FadeTo(0, 0.8f))
            .InsertCallback(1.6f, () => SoundManager.Instance.playSE("system1"))
            .Insert(1.6f, hamon1.Node.ScaleTo(2.15f, 0.8f))
            .Insert(1.6f, hamon1.FadeTo(0, 0.8f))
            .Insert(1.6f, newMark.MoveTo(new Vector2(0, 103), 0.4f))
            .Insert(1.6f, newMarkGroup.FadeTo(1, 0.4f))
            .Insert(1.85f, hamon2.Node.ScaleTo(1.93f, 0.8f))
            .Insert(1.85f, hamon2.FadeTo(0, 0.8f))
            .InsertCallback(2.65f, () => Node.SetActive(false));
    }

    /// <summary>
    /// The bubble waits inactive at full opacity, so it can't be seen before its move's OnStart
    /// switches it on at 1.125 s.
    /// </summary>
    static void Ready(Image bubble, Vector2 at)
    {
        bubble.Node.SetActive(false);
        bubble.Node.LocalPosition = new(at, 0);
        bubble.Alpha = 1;
    }

    /// <summary>
    /// The sequence's callbacks touch this node and its children, so it must not outlive them.
    /// </summary>
    protected override void onDestroyed() => sequence?.Kill();
}
