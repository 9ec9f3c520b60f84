using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.DevTools;

/// <summary>
/// The balance panel of the developer build, beside the main screen: it fast-forwards a play-through. Two hours away
/// (with the switch at 0 also what a player collects in them), a series of fishing plays on the highest open stage,
/// the heart coins of two hours, the balance log handed to the share sheet, and an interstitial. Every step writes
/// into the real game state, so the ordinary screens show the outcome. With the switch at 0 the two-hour step and
/// the fishing run take turns.
/// </summary>
public sealed partial class TestUI : Component
{
    public const string Placement = "TestUI";

    public Node Houchi2HButton = null!, SmoneyButton = null!, RewardButton = null!, InterButton = null!, TestFButton = null!;

    /// <summary>The two test counters joined by ",".</summary>
    public Label TestCountText = null!;

    public MainScene MainSceneObj = null!;
    public TankContainer tc = null!;
    public SmoneyManager? smoneyM;
    public ADFailPop aDFailPop = null!;

    RewardedVideoRequest? video;

    static StatusManager Sm => MainEngine.Instance.statusManager;

    Node[] Buttons => [Houchi2HButton, SmoneyButton, RewardButton, InterButton, TestFButton];

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(Houchi2HButton, OnClickButton);
        cm.addEventListener(SmoneyButton, OnSMoneyButton);
        cm.addEventListener(RewardButton, OnRewardButton);
        cm.addEventListener(InterButton, OnInterButton);
        cm.addEventListener(TestFButton, OnTestFButton);
    }

    protected override void onDisabled()
    {
        foreach (var b in Buttons) MyClickManager.Instance.removeEventListener(b);
    }

    protected override void onStarted() => StartRoutine(WriteCountsNextFrame());

    IEnumerator<object?> WriteCountsNextFrame()
    {
        yield return null;
        WriteCounts();
    }

    void WriteCounts() => TestCountText.Text = Sm.testHouchiCnt + "," + Sm.testHouchiCnt2;

    /// <summary>Two hours away; with the switch at 0 refused until a fishing run has been made since the last one.</summary>
    public void OnClickButton(MouseEvent e)
    {
        if (!TwoHoursAway.Run(Sm, Pro.TIME_ONLY_TEST, tc.PosList.Count, World.Random, MainSceneObj.ShowLogboPop)) return;
        MainSceneObj.preStageName = "";
        WriteCounts();
    }

    /// <summary>The whole balance log, one row a line, to the share sheet as a text.</summary>
    public void OnSMoneyButton(MouseEvent e) => World.Platform.Share(Sm.GetLogStr(), null);

    /// <summary>The heart coins of two hours away, placed on the tanks' display positions.</summary>
    public void OnRewardButton(MouseEvent e)
    {
        Sm.houchi_sec_s = TwoHoursAway.Seconds;
        smoneyM?.SetHouchiSmoney(tc.PosList);
    }

    public void OnInterButton(MouseEvent e) => SceneController.Instance.ShowInterNow(Placement, null);

    public void OnTestFButton(MouseEvent e) => TestFishing();

    /// <summary>A rewarded video that grants nothing; only a failure shows, in the ad failure window.</summary>
    public void PlayReword()
    {
        video ??= new RewardedVideoRequest(Placement, () => { }, () => aDFailPop.ShowWindow());
        video.Play();
    }

    /// <summary>The text and a line break in the log file of the data folder, replacing it.</summary>
    public void textSave(string text) => LogFile.textSave(World, text);
}
