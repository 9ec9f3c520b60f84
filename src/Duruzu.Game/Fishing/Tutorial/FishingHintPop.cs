/*
 * Fades in a one-panel hint and, on closing, records tutorial progress 4. Build returns it hidden,
 * and the owner subscribes to StartClosing and calls ShowWindow. Both ShowWindow and CloseWindow
 * share isPopAnimationNow, so a call made while either animation runs is dropped, not queued.
 */
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>A short hint that ends the tutorial when closed; the scene then shows the farewell block.</summary>
public sealed class FishingHintPop : Component
{
    public Node Pop = null!, CloseButton = null!;
    public bool isPopAnimationNow;

    public event Action? StartClosing;

    public static FishingHintPop Build()
    {
        var panel = Kit.Window(out var pop, out _, "ヒント", (520, 360), "FishingHintPop");
        panel.With(Kit.Paragraph("つり針が生き物の口に当たればヒット！\n深いところほどめずらしい生き物がいます。", 440, 140).At(0, 20),
            Kit.CloseButton().At(0, -120));
        var c = pop.Add<FishingHintPop>();
        (c.Pop, c.CloseButton) = (pop, pop.FindDeep("CloseButton")!);
        pop.SetActive(false);
        return c;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, _ => CloseWindow());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, CloseButton);

    public void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        var group = PopAnimation.Group(Pop);
        // Alpha is zeroed in the same call that activates the node, so the panel starts the fade
        // invisible.
        group.Alpha = 0;
        group.FadeTo(1, 0.4f).OnComplete(() => isPopAnimationNow = false);
        SoundManager.Instance.playSE("NoticeSE");
    }

    public void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        PopAnimation.Close(Pop, 0.5f, () => isPopAnimationNow = false);
        // The progress is written before the event, so a StartClosing listener already reads 4.
        // The event comes as the fade-out starts; isPopAnimationNow is still true then.
        MainEngine.Instance.statusManager.FishingTutorialFlg = 4;
        StartClosing?.Invoke();
        SoundManager.Instance.playSE("OKSE");
    }
}
