/*
 * Advances the visitor's timers once a frame. Walking only swaps frames here, as the tweens of the
 * route move the node. A finite wait runs down to STOP, which the container answers with a new
 * route, while an endless one only hops now and then.
 */
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The visitor's frame step: walk frames while walking; the wait with its hops; the coin at the end of a wait.</summary>
public sealed partial class HitoManager
{
    protected override void onFrame()
    {
        float dt = World.Time.DeltaTime;
        deltaSum += dt;
        // A child's factor of 0.5 halves the interval: 0.125 s on a horizontal leg instead of
        // 0.25.
        if (state == STATE.MOVE && deltaSum > changeFormTime * cFTCoef)
        {
            deltaSum = 0;
            NextWalkFrame();
        }
        if (state != STATE.WAIT) return;
        if (compWaitTime > 0) FiniteWait(dt);
        else if (!isEmotion && Now - lastEmoteTime > emoteInterval)
        {
            Emote();
            emoteInterval = Range(5f, 10f);
        }
    }

    void FiniteWait(float dt)
    {
        // -1 marks a wait that has not begun, so this set-up runs once per wait.
        if (deltaSumW == -1)
        {
            deltaSumW = 0;
            if (compWaitTime != 0.1f && (isTutorial || World.Random.NextSingle() < 0.5f))
            {
                float d = isTutorial ? 3 : Range(2f, 6.5f);
                emoteInterval = d;
                float hops = Emote();
                // The wait never ends before the hops do: a wait of 4 with d = 3 and three hops
                // becomes 4.5.
                compWaitTime = Math.Max(compWaitTime, d + hops);
            }
            else emoteInterval = -1;
            isTutorial = false;
        }
        deltaSumW += dt;
        if (emoteInterval > 0 && deltaSumW >= emoteInterval) emoteInterval = -1;
        if (deltaSumW < compWaitTime) return;
        deltaSumW = -1;
        state = STATE.STOP;
        DropCoin();
    }

    /// <summary>Two or three hops of 20 in place, half a second each; returns the seconds it takes.</summary>
    float Emote()
    {
        isEmotion = true;
        int hops = World.Random.Next(2, 4);
        jumpSeq?.Kill();
        jumpSeq = posObj.JumpTo(posObj.LocalPosition2, 20, hops, hops * 0.5f, Ease.Linear).OnComplete(() =>
        {
            isEmotion = false;
            lastEmoteTime = Now;
        });
        return hops * 0.5f;
    }

    void DropCoin()
    {
        var sm = StatusManager.Instance;
        if (dispTankID == -1 || smoneyMng is null || sm.curSmoneyGetUnit <= 0) return;
        smoneyGet = sm.curSmoneyGetUnit;
        // The amount is shared by all visitors, so emptying it keeps the next one from dropping it
        // again.
        sm.curSmoneyGetUnit = 0;
        var p = Node.Position;
        smoneyMng.AddSmoney((int)smoneyGet, new(p.X, p.Y + 20, p.Z), false);
    }
}
