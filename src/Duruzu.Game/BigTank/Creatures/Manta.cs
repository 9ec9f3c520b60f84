using System.Numerics;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// "マンタ": each routine either crosses the tank in 10 s, beating its wings (a 1.9 s beat with a long hold), or
/// turns one somersault near the middle in 5.6 s, fading in and out, its frames scripted.
/// </summary>
public sealed class Manta : SpriteDrawnBFish
{
    /// <summary>The frame of each step of the wing beat.</summary>
    static readonly int[] type1Frames = [0, 2, 3, 2, 1];

    /// <summary>The somersault: where each step goes (x, y), over how long, and its layer and frame at its start.</summary>
    static readonly (float X, float Y, float Seconds, string? Layer, int Frame)[] LoopSteps =
    [
        (150, 270, 2, null, -1),
        (160, 280, 0.3f, FishLayers.Big3, 5),
        (150, 300, 0.3f, null, 6),
        (120, 320, 0.5f, FishLayers.Big4, 7),
        (90, 340, 0.4f, null, 8),
        (50, 350, 0.4f, null, 9),
        (0, 350, 0.4f, null, 10),
        (-50, 330, 0.4f, null, 11),
        (-110, 290, 0.4f, FishLayers.Big3, 12),
        (-160, 240, 0.5f, FishLayers.Big2, 13),
    ];

    /// <summary>0: the crossing, with the wing beat; 1: the somersault (the beat stands still).</summary>
    int curAnimeType;

    /// <summary>Step of the wing beat, 0 to 4.</summary>
    int type1CurFrame;

    protected override int Kind => 2;
    protected override int DrawnType => 1002;

    public int AnimeType => curAnimeType;

    protected override void changeForm()
    {
        if (curAnimeType == 1) return;
        type1CurFrame = (type1CurFrame + 1) % type1Frames.Length;
        curFrame = type1Frames[type1CurFrame];
        ShowFrame();
        // Frame 0 and the first 2 flick by, 3 holds as the wings glide, and the way back is quick.
        if (type1CurFrame == 2) changeFormTime = 1;
        else if (type1CurFrame == 3) changeFormTime = 0.3f;
        else if (type1CurFrame == 0) changeFormTime = 0.15f;
    }

    /// <summary>The entrance: from (100, 300) a glide off to the left, beating or not as its drawn type says.</summary>
    public override void SetNewPos()
    {
        Place(100, 300);
        curAnimeType = World.Random.Next(0, 2);
        MainSpriteRenderer.Alpha = 1;
        SetLayer(FishLayers.Big2);
        MainSpriteRenderer.FlipX = false;
        Routine().Append(Node.MoveTo(new Vector3(-600, movableArea.Y + 200 + (H - 200) * U(), Node.LocalPosition.Z), 10, Ease.Linear));
    }

    protected override void setNextMove()
    {
        if (W == 0 && H == 0) return;
        curAnimeType = World.Random.Next(0, 2);
        if (curAnimeType == 0) Cross();
        else Somersault();
    }

    /// <summary>Across to the other side in 10 s, from the side it is on.</summary>
    void Cross()
    {
        MainSpriteRenderer.Alpha = 1;
        SetLayer(FishLayers.Big2);
        float yc = movableArea.Y + 200 + (H - 200) * U();
        bool fromLeft = Node.X < 0;
        Place(fromLeft ? -600 : 600, yc + Range(-50f, 50f));
        MainSpriteRenderer.FlipX = fromLeft;
        Routine().Append(Node.MoveTo(new Vector3(fromLeft ? 600 : -600, yc, Node.LocalPosition.Z), 10, Ease.Linear));
    }

    /// <summary>One somersault from (0, 240) to (−160, 240), fading in over the first 2 s and out over the last 0.5 s.</summary>
    void Somersault()
    {
        curFrame = 4;
        ShowFrame();
        MainSpriteRenderer.FlipX = true;
        var seq = Routine();
        SetLayer(FishLayers.Big2);
        Place(0, 240);
        MainSpriteRenderer.Alpha = 0;
        foreach (var (x, y, seconds, layer, frame) in LoopSteps)
        {
            Part(seq, frame < 0 ? null : () =>
            {
                if (layer is not null) SetLayer(layer);
                curFrame = frame;
                ShowFrame();
            }, Node.MoveTo(new Vector3(x, y, Node.LocalPosition.Z), seconds, Ease.Linear));
        }
        seq.Insert(0, MainSpriteRenderer.FadeTo(1, 2, Ease.Linear));
        seq.Insert(5.1f, MainSpriteRenderer.FadeTo(0, 0.5f, Ease.Linear));
    }
}
