/*
 * Drives a field fish frame by frame, with stateF choosing the motion. MOVING lets Swim carry the
 * node between two limits worked out anew from the hook's place, and HIT2 lets Sway rock it.
 * SetHit goes through HIT, where a tween owns the angle until it hands over to Sway. SetHit,
 * SetStop and SetAppearAnimation share one sequence, so each kills the running one.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Fishing;

/// <summary>The field fish's swimming, hanging and rest in the bucket.</summary>
public sealed partial class FishF
{
    float HookX => HookTrans?.Position.X ?? 0;

    protected override void onFrame()
    {
        float dt = World.Time.DeltaTime;
        if (stateF == FISH_F_STATE.MOVING) Swim(dt);
        else if (stateF == FISH_F_STATE.HIT2) Sway(dt);
        if (stateF is FISH_F_STATE.MOVING or FISH_F_STATE.APPEAR_ANIME)
        {
            deltaSum += dt;
            if (deltaSum > changeFormTime)
            {
                deltaSum = 0;
                changeForm();
            }
        }
    }

    void Swim(float dt)
    {
        float x = Node.X + dt * moveIncPerSec * moveDir;
        MainSpriteRenderer.FlipX = moveDir == 1;
        float hook = HookX, l, r;
        if (isNonHit && hook >= moveStaX && hook <= moveStaX + moveWidth)
        {
            // A fish that may not bite yet keeps 30 units off the hook, on its left unless the hook sits at its start.
            l = hook > moveStaX ? hook - moveWidth - 30 : hook + 30;
            r = l + moveWidth;
        }
        else if (levelDiff > 0)
        {
            float middle = moveStaX + moveWidth / 2;
            // The centre slides from the fish's own middle to the hook in proportion to the lead.
            // With moveStaX −100, moveWidth 200, the hook at 100 and half the maximum lead it is
            // 50, so a moveWidth2 of 150 gives −25 to 125.
            float centre = middle + (hook - middle) * levelDiff / LEVEL_DIFF_MAX;
            l = centre - moveWidth2 / 2;
            r = l + moveWidth2;
        }
        else
        {
            l = moveStaX;
            r = moveStaX + moveWidth;
        }
        if (moveDir == 1 && x >= r)
        {
            moveDir = -1;
            // A fish already further out, as when the band shifts with the hook, stays there and
            // swims back instead of jumping.
            x = Math.Max(x, r + addWidth);
            MainSpriteRenderer.FlipX = false;
            if (!isCenterHit) bc2d.Offset = new Vector2(-0.5f * PictureWidth - 0.05f * bc2d.Size.X, 0);
        }
        else if (moveDir == -1 && x <= l)
        {
            moveDir = 1;
            x = Math.Min(x, l - addWidth);
            MainSpriteRenderer.FlipX = true;
            if (!isCenterHit) bc2d.Offset = new Vector2(0.5f * PictureWidth + 0.05f * bc2d.Size.X, 0);
        }
        Node.X = x;
    }

    void Sway(float dt)
    {
        currentRotate += rotateIncPerSec * dt;
        if (currentRotate >= defaultRotate + 10)
        {
            // Without this clamp an overshoot from a long frame could still lie outside next time
            // and reverse the sway again.
            currentRotate = defaultRotate + 10;
            rotateIncPerSec = -rotateIncPerSec;
        }
        else if (currentRotate <= defaultRotate - 10)
        {
            currentRotate = defaultRotate - 10;
            rotateIncPerSec = -rotateIncPerSec;
        }
        Node.LocalAngle = currentRotate;
    }

    /// <summary>Kept by the field: turn to a hanging angle with one end of the picture on the hook, then sway.</summary>
    public void SetHit(bool left)
    {
        stateF = FISH_F_STATE.HIT;
        float a = left ? World.Random.Next(100, 110) : World.Random.Next(70, 80);
        if (moveDir == -1) a += 180;
        defaultRotate = currentRotate = a;
        MainSpriteRenderer.FlipY = false;
        if (moveDir == 1)
        {
            MainSpriteRenderer.FlipX = true;
            // Puts the front end on the node's origin, the point the fish turns about: a picture
            // 80 wide moves to −40.
            if (!isCenterHit) MySprite.X = -0.5f * PictureWidth;
        }
        else
        {
            MainSpriteRenderer.FlipX = false;
            MySprite.X = 0.5f * PictureWidth;
        }
        sequence?.Kill();
        sequence = World.Tweens.Sequence(this);
        sequence.Append(Node.RotateTo(a, 0.5f)).OnComplete(() => stateF = FISH_F_STATE.HIT2);
        rotateIncPerSec *= Range(0.9f, 1.1f);
        if (World.Random.NextSingle() < 0.5f) rotateIncPerSec = -rotateIncPerSec;
        HideBadge();
        HideLight();
    }

    public void SetStop()
    {
        sequence?.Kill();
        // On a remake, CreateFishList draws a new species only for slots in this state.
        stateF = FISH_F_STATE.STOP;
        MainSpriteRenderer.FlipX = false;
        Node.LocalAngle = 0;
    }

    /// <summary>
    /// Undoes SetHit's shift; ToBucket calls it once the picture has faded out, so the jump stays
    /// unseen.
    /// </summary>
    public void SetImageToCenterPos() => MySprite.LocalPosition = Vector3.Zero;

    protected override void onDestroyed()
    {
        base.onDestroyed();
        sequence?.Kill();
        sprites?.Clear();
    }
}
