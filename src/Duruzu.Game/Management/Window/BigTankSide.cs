namespace Duruzu.Game.Management;

/// <summary>
/// What the management window needs of the big tank, its show and the capsules: the big-tank tab and its capsule
/// button, whether a show theme is on or a show runs, the theme and creatures applied, the curtain, the capsule screen,
/// and the show's stop window that answers through
/// <see cref="UpGradeWindowMng.ShowStopResultApply"/>. The big tank provides it when it is built into the main scene.
/// </summary>
public interface IBigTankSide
{
    bool IsShowAnimationNow { get; }
    void SetTheme(int theme, bool immediate);
    void RefleshFishes();
    void CurtainSetClosed();
    void CurtainStartOpenAnime();
    void ShowStopPop();

    /// <summary>The big-tank tab's refresh when it becomes current.</summary>
    void RefleshTab();

    /// <summary>The show is running (its state is "showing"), not just its theme on the big tank.</summary>
    bool IsShowing { get; }

    /// <summary>Raised by the big-tank tab's capsule button.</summary>
    event Action? GachaClicked;

    /// <summary>Opens the capsule screen.</summary>
    void ShowGachaPop();
}
