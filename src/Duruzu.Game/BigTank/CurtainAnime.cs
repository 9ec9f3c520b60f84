using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The stage curtain before the big tank. It hides every change of the stage: closing into and out of the show it
/// switches the theme and the music itself while closed; the windows that re-dress the tank show it closed
/// (<see cref="SetClosed"/>) and open it when they are done (<see cref="StartOpenAnime"/>).
/// </summary>
public sealed class CurtainAnime : Component
{
    public enum CURTAIN_STATE { NONE = 0, CLOSING = 1, OPENING = 2, WAIT_OPEN = 3 }

    /// <summary>Seconds the curtain stays shut after its closing animation (and any outside hold).</summary>
    const float ClosedSeconds = 1;

    public Node OpenAnime = null!, CloseAnime = null!;
    /// <summary>The two animations; absent only where the packaged animations are (a bare test folder).</summary>
    public AnimationPlayer? ssRoot_Open, ssRoot_Close;

    /// <summary>The show's sign, hidden when the curtain opens on the show.</summary>
    public Node? ShowSign;

    public BigTankManager bigTankManager = null!;
    StatusManager? sm;
    float waitTime = -1;
    bool isStart;
    bool openWait;
    CURTAIN_STATE state;

    public CURTAIN_STATE State => state;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    public static CurtainAnime Build(Node parent, BigTankManager tank)
    {
        var node = parent.AddChild("Curtain");
        var c = node.Add<CurtainAnime>();
        c.bigTankManager = tank;
        c.CloseAnime = node.AddChild("CloseAnime");
        c.OpenAnime = node.AddChild("OpenAnime");
        c.ssRoot_Close = Player(c.CloseAnime, "bigtank/curtain_close");
        c.ssRoot_Open = Player(c.OpenAnime, "bigtank/curtain_open");
        return c;
    }

    static AnimationPlayer? Player(Node parent, string file)
    {
        if (parent.World.Animations.Instantiate(file, parent) is not { } player) return null;
        player.SortingGroup.SortingLayer = "BigTank/Front";
        player.SortingGroup.Order = 10;
        return player;
    }

    static bool Playing(AnimationPlayer? player) => player?.IsPlaying == true;

    /// <summary>Started and stopped at once: it rests on its first frame, the curtain shut.</summary>
    static void Rest(AnimationPlayer? player)
    {
        player?.Play();
        player?.Stop();
    }

    protected override void onStarted()
    {
        OpenAnime.SetActive(false);
        CloseAnime.SetActive(false);
    }

    /// <summary>Closes; into the show (true) or out of it. With the hold set it stays shut until <see cref="SetOpenWaitEnd"/>.</summary>
    public void StartAnimation(bool isStartIn, bool openWaitFlg)
    {
        if (state != CURTAIN_STATE.NONE) return;
        isStart = isStartIn;
        state = CURTAIN_STATE.CLOSING;
        OpenAnime.SetActive(false);
        CloseAnime.SetActive(true);
        Rest(ssRoot_Open);
        ssRoot_Close?.Play(1);
        waitTime = ClosedSeconds;
        openWait = openWaitFlg;
    }

    public void SetOpenWaitEnd() => openWait = false;

    /// <summary>Shown shut at once, waiting to be opened; a closing under way loses its theme and music switch.</summary>
    public void SetClosed()
    {
        state = CURTAIN_STATE.WAIT_OPEN;
        CloseAnime.SetActive(false);
        OpenAnime.SetActive(true);
        Rest(ssRoot_Open);
    }

    public void StartOpenAnime()
    {
        if (state != CURTAIN_STATE.WAIT_OPEN) return;
        state = CURTAIN_STATE.OPENING;
        ssRoot_Open?.Play(1);
    }

    protected override void onFrame()
    {
        switch (state)
        {
            case CURTAIN_STATE.OPENING when !Playing(ssRoot_Open):
                OpenAnime.SetActive(false);
                state = CURTAIN_STATE.NONE;
                break;
            case CURTAIN_STATE.CLOSING when !Playing(ssRoot_Close) && !openWait:
                if (waitTime > 0)
                {
                    waitTime -= World.Time.DeltaTime;
                    break;
                }
                OpenShutStage();
                break;
        }
    }

    /// <summary>The stage changes while the curtain is shut, then it opens.</summary>
    void OpenShutStage()
    {
        state = CURTAIN_STATE.OPENING;
        CloseAnime.SetActive(false);
        OpenAnime.SetActive(true);
        if (isStart)
        {
            ShowSign?.SetActive(false);
            bigTankManager.SetTheme((int)THEME_TYPE.SHOW1, false);
            SoundManager.Instance.playBGM("ShowBGM1");
        }
        else
        {
            SoundManager.Instance.playBGM("BGM_" + Sm.BGMType);
            bigTankManager.SetTheme(Sm.bigTankTheme, false);
        }
        ssRoot_Open?.Play(1);
    }
}
