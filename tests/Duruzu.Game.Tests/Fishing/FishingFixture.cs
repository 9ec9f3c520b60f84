using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The whole game started headless and changed to the fishing scene, as the main screen's fishing button does.</summary>
sealed class FishingFixture : IDisposable
{
    public readonly ShellFixture Shell = new();
    public HeadlessHost Host => Shell.Host;
    public StatusManager Status => Shell.Status;
    public FishingScene Scene { get; }
    public FishingFieldManager Field => Scene.fm;

    public FishingFixture(int tutorialFlag = 4)
    {
        Shell.StartToTitle();
        Status.FishingTutorialFlg = tutorialFlag;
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

    public void Dispose() => Shell.Dispose();
}
