using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// "イルカ": each routine (20 to 38 s) jumps across the tank left to right, glides back from the right to the
/// middle, hovers there bobbing with its mouth open and leaps out to the right, rising as it goes. Made the new main
/// creature, it starts with the hover and the leap at the middle.
/// </summary>
public sealed class Iruka : SpriteDrawnBFish
{
    /// <summary>0: swimming frames (0 and 1 alternate); 1: hovering frames (2 and 3).</summary>
    int curAnimeType = -1;

    protected override int Kind => 1;
    protected override int DrawnType => 1001;

    public int AnimeType => curAnimeType;

    protected override void changeForm()
    {
        if (curAnimeType == 1) curFrame = curFrame == 2 ? 3 : 2;
        else curFrame = curFrame == 0 ? 1 : 0;
        ShowFrame();
    }

    public override void SetNewPos()
    {
        LogWrapper.Trace("SetNewPos");
        sequence?.Kill();
        SetLayer(FishLayers.Big3);
        curAnimeType = 1;
        float yn = movableArea.YMax - 50 - (H - 400) * U();
        float y3 = yn - 100;
        Place(0, y3);
        var seq = Routine();
        HoverAndLeap(seq, y3, yn);
    }

    protected override void setNextMove()
    {
        if (W == 0 && H == 0) return;
        LogWrapper.Trace("setNextMove");
        curAnimeType = 0;
        var seq = Routine();
        SetLayer(FishLayers.Big2);

        // The jump across, left to right, arching 100 up and back.
        float y1 = movableArea.YMax - 200 - (H - 200) * U();
        Place(movableArea.X - 200, y1);
        Face(right: true);
        float d1 = 4 + 3 * U();
        MySprite.LocalAngle = 20;
        seq.Insert(0, Node.MoveXTo(movableArea.XMax + 200, d1, Ease.Linear));
        seq.Insert(0, Node.MoveYTo(y1 + 100, d1 / 2, Ease.OutQuad));
        seq.Insert(d1 / 2, Node.MoveYTo(y1, d1 / 2, Ease.InQuad));
        seq.Insert(0, MySprite.RotateTo(40, d1, Ease.Linear));

        // After 2 s, the glide back from the right to the middle, 100 down, nose tilted along it.
        float y2 = movableArea.YMax - 100 - (H - 400) * U();
        float d2 = 4 + 3 * U();
        seq.AppendInterval(2);
        Part(seq, () =>
        {
            Place(movableArea.XMax + 200, y2);
            Face(right: false);
            SetLayer(FishLayers.Big3);
            MySprite.LocalAngle = MathF.Atan(100 / ((W + 400) / 2)) * 180 / MathF.PI;
        }, Node.MoveXTo(0, d2, Ease.OutQuad), Node.MoveYTo(y2 - 100, d2, Ease.Linear));

        HoverAndLeap(seq, y2 - 100, y2);
    }

    /// <summary>Bobs down, up and down at y3 (2 to 5 s each), then leaps out to the right from 50 lower, rising to yTop.</summary>
    void HoverAndLeap(Sequence seq, float y3, float yTop)
    {
        Part(seq, () =>
        {
            Face(right: true);
            curAnimeType = 1;
            changeFormTime = 1;
            changeForm();
            MySprite.LocalAngle = 0;
        }, Node.MoveYTo(y3 - 50, 2 + 3 * U(), Ease.InOutQuad));
        seq.Append(Node.MoveYTo(y3, 2 + 3 * U(), Ease.InOutQuad));
        seq.Append(Node.MoveYTo(y3 - 50, 2 + 3 * U(), Ease.InOutQuad));

        float leap = 4 + 3 * U();
        Part(seq, () =>
        {
            Place(0, y3 - 100);
            curAnimeType = 0;
            changeFormTime = 0.5f;
            changeForm();
            Face(right: true);
            SetLayer(FishLayers.Big4);
            MySprite.LocalAngle = 0;
        }, Node.MoveXTo(movableArea.XMax + 200, leap, Ease.Linear), Node.MoveYTo(yTop, leap, Ease.InQuad),
            MySprite.RotateTo(-30, leap, Ease.Linear));
    }

    protected override void onDestroyed()
    {
        LogWrapper.Trace("ondestory");
        base.onDestroyed();
    }
}
