using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Fishing;

/// <summary>The haul laid into the bucket, and the boat rowed left and right.</summary>
public sealed partial class FishingFieldManager
{
    /// <summary>The last of the 82 places in the bucket; later fish of a trip share it.</summary>
    const int BucketLast = 81;

    /// <summary>
    /// The places in the bucket, bottom first: local x and y inside its back and a z angle in degrees. The first six
    /// and the last follow the bucket's floor and rim; the rest fill upwards in rows of five between them.
    /// </summary>
    public static readonly float[] fishPosXs = new float[BucketLast + 1], fishPosYs = new float[BucketLast + 1], fishAngles = new float[BucketLast + 1];

    static FishingFieldManager()
    {
        (float X, float Y, float Angle)[] floor =
        [
            (14.279f, 0.4837f, 291.38f), (43.348f, 2.3108f, 296.71f), (-15.59f, 0.483f, 314.99f),
            (115.97f, 13.2353f, 29.7f), (82.353f, 7.77f, 35.86f), (120.263f, 27.8535f, 42.79f),
        ];
        float[] columns = [-30.58f, 6.2f, 43.0f, 79.8f, 116.6f];
        for (int k = 0; k < BucketLast; k++)
        {
            if (k < floor.Length)
            {
                (fishPosXs[k], fishPosYs[k], fishAngles[k]) = floor[k];
                continue;
            }
            int row = (k - floor.Length) / 5, col = (k - floor.Length) % 5;
            // Rows about 16 units apart climb from above the floor fish to below the rim, each row shifted one column.
            fishPosXs[k] = columns[(col + row) % 5];
            fishPosYs[k] = Math.Min(30 + row * 15.9f + col * 0.8f, 275.3235f);
            fishAngles[k] = 16.87f + (row * 67 + col * 59) % 320;
        }
        (fishPosXs[BucketLast], fishPosYs[BucketLast], fishAngles[BucketLast]) = (-28.344f, 261.579f, 277.3f);
    }

    /// <summary>Called when reeling in ends: the rod flips the hooked fish over into the bucket one after another.</summary>
    void ToBucket()
    {
        if (!isStarted || hitTransList is not { Count: > 0 })
        {
            isReelMoving = false;
            return;
        }
        var seq = World.Tweens.Sequence(this);
        var rod = fishingRod.ActiveType;
        seq.Insert(0, rod.RotateTo(45, 0.26f));
        seq.Insert(0.6f, rod.RotateTo(0, 0.26f));
        int hooked = hitTransList.Count;
        for (int i = 0; i < hooked; i++)
        {
            var fishNode = hitTransList[i];
            var fish = fishNode.Require<FishF>();
            var sr = hitFishSrList![i];
            int k = i + totalFishNum;
            bool overflow = k > BucketLast;
            if (overflow) k = BucketLast;
            hitTransListTotal.Add(fishNode);
            int order = overflow ? 0 : 81 - i;
            sr.FlipX = sr.FlipY = true;
            fish.SetStop();
            fishNode.LocalAngle = 90;
            var (x, y, angle) = (fishPosXs[k], fishPosYs[k], fishAngles[k]);
            seq.Insert(0, sr.FadeTo(0, 0.26f).OnComplete(() =>
            {
                fishNode.SetParent(Bucket_Back, keepWorldPose: false);
                fishNode.LocalAngle = angle;
                fishNode.LocalPosition = new Vector3(x, y + 100, 0);
                sr.FlipX = sr.FlipY = false;
                fish.SetImageToCenterPos();
                fish.SetSG("BG", order);
            }));
            float at = 0.5f + 0.15f * i;
            seq.Insert(at, fishNode.MoveYTo(y, 0.5f));
            seq.Insert(at, sr.FadeTo(1, 0.1f).OnComplete(() => SoundManager.Instance.playSE("FishingSE2")));
        }
        seq.OnComplete(() => isReelMoving = false);
        totalFishNum += hooked;
    }

    public void SetBotMoveAnime2(bool toLeft)
    {
        StopBoatMoveAnime();
        float x = Rod.X, target = toLeft ? -250 : 250;
        boatAnimeSeq = World.Tweens.Sequence(this);
        boatAnimeSeq.Append(Rod.MoveXTo(target, Math.Abs(target - x) / 150, Ease.Linear)).OnComplete(StopBoatMoveAnime);
        SoundManager.Instance.playSE("MoveSE", 30);
        SetOarAnime();
    }

    /// <summary>The oar swings out to 33° in 0.6 s and back in 0.4 s, over and over, while the boat moves.</summary>
    void SetOarAnime()
    {
        OrlRotateObj.LocalAngle = 0;
        oarAnimeSeq = World.Tweens.Sequence(this);
        oarAnimeSeq.Append(OrlRotateObj.RotateTo(33, 0.6f, Ease.Linear)).Append(OrlRotateObj.RotateTo(0, 0.4f, Ease.Linear)).Repeat();
    }

    public void StopBoatMoveAnime()
    {
        boatAnimeSeq?.Kill();
        oarAnimeSeq?.Kill();
        boatAnimeSeq = oarAnimeSeq = null;
        SoundManager.Instance.stopSE("MoveSE");
    }
}
