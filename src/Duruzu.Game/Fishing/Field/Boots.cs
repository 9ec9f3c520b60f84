using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The golden boot on the stage's bottom. Every counted cast whose rising hook touches it lifts it one step (two
/// with the gold rod); the seventh step pulls it out and wins the stage's tank object. The step is saved per stage.
/// </summary>
public sealed class Boots : Component
{
    public Node Hontai = null!;
    public SpriteView Effect = null!, ItoSp = null!;
    public TriggerBox bc2d = null!;
    public Node? HookTrans;
    public int objeIndex = -1;
    public int curPos;

    /// <summary>Local y of step 0; each step is 100 units higher (−480 … 120 for steps 0 … 6).</summary>
    public const float DEF_POS_Y = -480;

    /// <summary>Step at which the boot comes out and its object is won.</summary>
    public const int GOT_POS = 7;

    public float targetY = -1;
    public bool isHit, isGold, isGot, seFlg;
    Sequence? HuwaSeq, effectSeq, stopSeq;
    Tween? itoDisSeq;

    StatusManager Sm => MainEngine.Instance.statusManager;

    /// <summary>The boot with its glow, body and thread, at x 160 clear of the main button; its parent lies at y 0.</summary>
    public static Boots Build(Node parent)
    {
        var node = parent.AddChild("Boots").At(160, DEF_POS_Y);
        SpriteView Pic(Node at, string sprite, int order)
        {
            var view = at.Add<SpriteView>();
            view.SortingLayer = "BG";
            view.Order = order;
            view.SpriteName = sprite;
            return view;
        }
        var thread = Pic(node.AddChild("Ito").At(0, 30), "field_boot_thread", 22);
        var glow = Pic(node.AddChild("Effect"), "field_boot_glow", 22);
        var body = node.AddChild("Hontai");
        Pic(body, "field_boot", 23);
        var box = node.Add<TriggerBox>();
        box.Size = new Vector2(60, 60);
        var boots = node.Add<Boots>();
        (boots.Hontai, boots.Effect, boots.ItoSp, boots.bc2d) = (body, glow, thread, box);
        return boots;
    }

    protected override void onCreated() => Node.Require<TriggerBox>().Entered += OnTriggerEnter;

    protected override void onStarted()
    {
        HuwaSeq = World.Tweens.Sequence(this).Append(Hontai.MoveYTo(-5, 1, Ease.Linear)).Append(Hontai.MoveYTo(0, 1, Ease.Linear)).Repeat();
        effectSeq = World.Tweens.Sequence(this).Append(Effect.FadeTo(0.5f, 0.7f, Ease.Linear)).Append(Effect.FadeTo(1, 0.7f, Ease.Linear)).Repeat();
    }

    public void IsGold(bool gold) => isGold = gold;
    public bool IsGot() => isGot;

    /// <summary>Places the boot at the stage's saved step; a won boot is hidden.</summary>
    public void SetIndex(int stage)
    {
        objeIndex = stage;
        curPos = Sm.GetObjePos(stage);
        if (curPos >= GOT_POS) Node.SetActive(false);
        else Node.Y = DEF_POS_Y + 100 * curPos;
        isGot = false;
    }

    /// <summary>A new cast may touch the boot once.</summary>
    public void ResetStat()
    {
        isHit = false;
        bc2d.Enabled = true;
    }

    void OnTriggerEnter(string other)
    {
        // The hook's box is live only while a counted cast is reeled in, so this is the way up.
        if (other != "Hook" || isHit) return;
        isHit = true;
        curPos = Math.Min(curPos + (isGold ? 2 : 1), GOT_POS);
        Sm.SetObjePos(objeIndex, curPos);
        if (curPos < GOT_POS) targetY = DEF_POS_Y + 100 * curPos;
        else
        {
            targetY = 400;
            itoDisSeq = ItoSp.FadeTo(0, 0.5f, Ease.Linear);
            isGot = true;
        }
        bc2d.Enabled = false;
    }

    /// <summary>Rides up with the hook until its new step, then settles with a dip, or flies out at the seventh.</summary>
    protected override void onFrame()
    {
        if (!isHit || targetY == -1) return;
        float y = Must.Exist(HookTrans).Position.Y;
        if (y >= targetY)
        {
            float target = targetY;
            targetY = -1;
            y = target;
            stopSeq = World.Tweens.Sequence(this);
            if (curPos >= GOT_POS) stopSeq.Append(Node.MoveYTo(1000, 0.5f, Ease.OutQuad));
            else stopSeq.Append(Node.MoveYTo(target - 10, 0.25f, Ease.InQuad)).Append(Node.MoveYTo(target, 0.25f, Ease.OutQuad));
        }
        // Only the pull-out reaches the surface; its splash sounds once in the boot's life.
        if (y >= 300 && !seFlg)
        {
            seFlg = true;
            SoundManager.Instance.playSE("FishingSE1");
        }
        Node.Position = Node.Position with { Y = y };
    }

    protected override void onDestroyed()
    {
        HuwaSeq?.Kill();
        effectSeq?.Kill();
        stopSeq?.Kill();
        itoDisSeq?.Kill();
    }
}
