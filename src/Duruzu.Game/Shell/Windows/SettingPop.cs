/*
 * Handles the settings window: listeners are registered while it is enabled, and each showing
 * brings the check mark and the track display in line with the stored values. The arrows change
 * BGMType on the status manager, play that track and refresh the display; the mute button switches
 * music and effects together and saves the choice in the preferences. The remaining buttons open
 * windows supplied from outside, call MyUtil or close this window.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// The settings window of the main screen: one of three music tracks, all sound off or on, and the links to the
/// messaging-app, how-to, money-unit, review and share screens. It saves nothing itself.
/// </summary>
public sealed partial class SettingPop : PopWindow
{
    public Node CloseButton = null!, ShareButton = null!, LineButton = null!, HowToButton = null!, UnitButton = null!, ReviewButton = null!, MuteButton = null!;
    public Node MuteCheck = null!;
    public LinePop? linePop;
    public SettingSharePop? sharePop;
    public Node BGMLeftButton = null!, BGMRightButton = null!;
    public Label BGMNameText = null!;
    /// <summary>
    /// Indexed by BGMType, like bgmNames; both need an entry for each value from 0 to 2 that
    /// StepMusic can set.
    /// </summary>
    public string[] BGMSPs = ["bgm_track0", "bgm_track1", "bgm_track2"];
    public Image BGMIMg = null!;
    public HowToPop? howToPop;

    /// <summary>The money-unit explanation window of the main screen, shown in its manual layout.</summary>
    public Action? unitPop;

    public readonly string[] bgmNames = ["すいすい", "しっとり", "るんるん"];

    static StatusManager Status => MainEngine.Instance.statusManager;

    (Node Button, Action<MouseEvent> Handler)[] Listeners =>
    [
        (CloseButton, OnCloseButton), (MuteButton, OnMuteButton), (LineButton, OnLineButton), (HowToButton, OnHow2Button),
        (UnitButton, OnUnitButton), (ReviewButton, OnReviewButton), (ShareButton, OnShareButton),
        (BGMLeftButton, OnBGMLeftButton), (BGMRightButton, OnBGMRightButton),
    ];

    /// <summary>
    /// Walks the same list as onDisabled, so a button added to Listeners is both registered and
    /// removed.
    /// </summary>
    protected override void onEnabled()
    {
        foreach (var (b, h) in Listeners) MyClickManager.Instance.addEventListener(b, h);
    }

    protected override void onDisabled()
    {
        foreach (var (b, _) in Listeners) MyClickManager.Instance.removeEventListener(b);
    }

    protected override void OnShowStarted()
    {
        MuteCheck.SetActive(World.Platform.Preferences.GetInt("seMute", 0) == 1);
        SetBGMName();
    }

    public void SetBGMName()
    {
        int t = Status.BGMType;
        BGMNameText.Text = bgmNames[t];
        BGMIMg.SpriteName = BGMSPs[t];
    }

    public void OnBGMLeftButton(MouseEvent e) => StepMusic(-1);
    public void OnBGMRightButton(MouseEvent e) => StepMusic(1);

    void StepMusic(int by)
    {
        if (isPopAnimationNow) return;
        // Wraps around the three tracks: from 0 a step left gives (0 - 1 + 3) % 3 = 2, and from 2
        // a step right gives 6 % 3 = 0. Without the + 3 the left step would yield -1, which is no
        // valid index.
        Status.BGMType = (Status.BGMType + by + 3) % 3;
        SoundManager.Instance.playBGM("BGM_" + Status.BGMType);
        SetBGMName();
    }

    /// <summary>Music and effects together; the preference "seMute" keeps the choice for every scene's start.</summary>
    public void OnMuteButton(MouseEvent e)
    {
        // The new state is the opposite of the check mark, which OnShowStarted has set from the
        // preference; a missing preference counts as sound on.
        bool mute = !MuteCheck.ActiveSelf;
        MuteCheck.SetActive(mute);
        var sm = SoundManager.Instance;
        sm.volumeSE.mute = mute;
        sm.volumeBGM.mute = mute;
        var prefs = World.Platform.Preferences;
        prefs.SetInt("seMute", mute ? 1 : 0);
        prefs.Save();
    }

    public void OnLineButton(MouseEvent e) => Must.Exist(linePop).ShowWindow();
    public void OnHow2Button(MouseEvent e) => Must.Exist(howToPop).ShowWindow();
    public void OnUnitButton(MouseEvent e) => Must.Exist(unitPop).Invoke();
    public void OnReviewButton(MouseEvent e) => MyUtil._review();
    public void OnShareButton(MouseEvent e) => Must.Exist(sharePop).ShowWindow();

    public void OnCloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }
}
