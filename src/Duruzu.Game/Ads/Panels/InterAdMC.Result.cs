/*
 * Plays out the fortune after a fish is tapped; OnFishTouch passes in the fish's index. A fortune
 * row and a lucky item are drawn, their text and sprite names go into the share fields, the nodes
 * take their starting poses, and one timeline is then built over them. isAnimation stays true
 * until that timeline completes. OnShareButton ignores taps until then, and afterwards hands the
 * kept fields to the share window.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>The fortune's result: one 4.2 s timeline, all tweens linear, times from its start.</summary>
public sealed partial class InterAdMC
{
    /// <summary>
    /// Matches the end of the last tweens below, which start at 3.95 and run for 0.25, so it has to
    /// change with them.
    /// </summary>
    public const float ResultSeconds = 4.2f;

    public void StartResultAnimation(int index)
    {
        sequence?.Kill();
        if (isAnimation) return;
        isAnimation = true;

        var tapped = Fishes[index].Require<InterFish>();
        int t = tapped.GetFishType();
        shareSp1 = "InterFish" + t + "a";
        SetSprite(GetFish, shareSp1);
        SetSprite(GetFish2, shareSp1);

        var rows = Pro.Instance.omikujiDatas;
        int row = MyUtil.xGetRandom(0, rows.Count - 1);
        var fortune = rows[row];
        // Without line breaks the caption stays one line when InterSharePop joins it to its header
        // and tag with "\r".
        shareText = fortune.GetContentText().Replace("\r", "").Replace("\n", "");
        shareSp4 = "Stamp" + fortune.GetResultType();
        SetSprite(Stamp, shareSp4);
        // The picture follows the row's position in omikujiDatas, so reordering the rows changes
        // which picture goes with which fortune.
        shareSp2 = "Item1_" + row;
        SetImage(ResultImg1, shareSp2);
        int item = MyUtil.xGetRandom(0, itemTexts.Length - 1);
        shareSp3 = "Item2_" + item;
        SetImage(ResultImg2, shareSp3);
        LastResult = (row, item);

        const Ease L = Ease.Linear;
        var body = tapped.Hontai.Node;
        var poi1 = PopAnimation.Group(Poi1);
        var poi2 = PopAnimation.Group(Poi2);
        var play = PopAnimation.Group(PlayObj);
        var fish2 = PopAnimation.Group(GetFish2);
        var stamp = PopAnimation.Group(Stamp);
        var text = PopAnimation.Group(TextSet);
        var share = PopAnimation.Group(ShareButton);

        Poi1.SetActive(true);
        Poi1.Position2 = body.Position2;
        Poi1.X += 90;
        Poi1.LocalScale = new Vector2(0.82f, 0.83f);
        poi1.Alpha = 0;
        Poi2.Position2 = body.Position2;
        Poi2.LocalScale = new Vector2(0.77f, 0.88f);
        poi2.Alpha = 0;
        GetFish.SetActive(false);
        GetFish.Position2 = body.Position2;
        GetFish.LocalScale = GetFish.LocalScale with { Y = 1 };
        Hachi.X = 0;
        fish2.Alpha = 0;
        GetFish2.Y = 40;
        stamp.Alpha = 0;
        Stamp.LocalScale = new Vector2(1.36f);
        text.Alpha = 0;
        share.Alpha = 0;

        // Targets such as Poi1.X - 90 are computed while the chain is built, so the poses above
        // must be set first: Poi1 starts 90 off in X and ends on the fish. At 0.3 GetFish takes
        // the place of the tapped fish. PlayObj goes off at 2.55, just as its fade (1.55 + 1)
        // ends.
        sequence = Node.Sequence()
            .Insert(0, Poi1.MoveXTo(Poi1.X - 90, 0.25f, L))
            .Insert(0, poi1.FadeTo(1, 0.25f, L))
            .Insert(0, Poi1.ScaleTo(new Vector2(0.77f, 0.88f), 0.25f, L))
            .Insert(0.25f, poi1.FadeTo(0, 0.05f, L))
            .Insert(0.25f, Poi1.ScaleTo(1f, 0.05f, L))
            .Insert(0.3f, Poi1.ScaleTo(1.09f, 0.1f, L))
            .InsertCallback(0.25f, () => Poi2.SetActive(true))
            .InsertCallback(0.3f, () => { GetFish.SetActive(true); tapped.Node.SetActive(false); })
            .Insert(0.3f, GetFish.ScaleYTo(0.82f, 1, L))
            .Insert(0.55f, GetFish.MoveTo(new Vector2(GetFish.Position2.X - 100, 800), 1, L, Space.World))
            .Insert(1.55f, play.FadeTo(0, 1, L))
            .InsertCallback(2.55f, () => PlayObj.SetActive(false))
            .Insert(2.55f, fish2.FadeTo(1, 0.25f, L))
            .Insert(2.55f, GetFish2.MoveYTo(-36, 0.25f, L))
            .Insert(2.8f, GetFish2.MoveYTo(-30, 0.1f, L))
            .Insert(2.95f, Hachi.MoveXTo(138.2f, 0.5f, L))
            .Insert(3.65f, stamp.FadeTo(1, 0.25f, L))
            .Insert(3.65f, Stamp.ScaleTo(1f, 0.25f, L))
            .Insert(3.95f, text.FadeTo(1, 0.25f, L))
            .Insert(3.95f, share.FadeTo(1, 0.25f, L))
            .OnComplete(() =>
            {
                // The button reacts only from here on; StartAnimation unregisters it when the pond
                // restarts.
                Clicks.addEventListener(ShareButton, OnShareButton);
                isAnimation = false;
            });
    }

    static void SetSprite(Node node, string sprite)
    {
        var img = node.Require<Image>();
        img.SpriteName = sprite;
        // Comes after the name is set, so that the size is that of the new sprite.
        img.SetNativeSize();
    }

    static void SetImage(Image img, string sprite)
    {
        img.SpriteName = sprite;
        img.SetNativeSize();
    }
}
