using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The whole game started headless and changed to the fishing scene, as the main screen's fishing button does.</summary>
sealed class FishingFixture : IDisposable
{
    public readonly ShellFixture Shell;
    public HeadlessHost Host => Shell.Host;
    public StatusManager Status => Shell.Status;
    public FishingScene Scene { get; }
    public FishingFieldManager Field => Scene.fm;

    public FishingFixture(int tutorialFlag = 4, bool standIns = false, Action<StatusManager>? before = null)
    {
        Shell = new ShellFixture(standIns: standIns);
        Shell.StartToTitle();
        Status.FishingTutorialFlg = tutorialFlag;
        before?.Invoke(Status);
        Shell.Scenes.toScene("FishingScene");
        Shell.SettleChange();
        Scene = (FishingScene)Shell.Scenes.currentScene!;
    }

    /// <summary>Taps a stage cell of the page shown and waits for the cross-fade to end.</summary>
    public void Enter(int slot)
    {
        Host.Click(Scene.StageItemList[slot].Find("ClickArea")!);
        Host.StepUntil(() => !Scene.isChangingType, 3, "the cross-fade");
    }

    public Node MainButton => Scene.PlayUI_MainButton;

    /// <summary>Holds the main button until the hook reels in by itself and waits for the hook to be back.</summary>
    public void HeldCast()
    {
        var at = HeadlessHost.CentreOf(MainButton);
        Host.Press(at);
        Host.StepSeconds(2.6f);
        Host.Release(at);
        Host.StepUntil(() => Scene.stat != FISHING_STAT.REELING_UP, 10, "the hook back");
    }

    public void Dispose() => Shell.Dispose();
}
