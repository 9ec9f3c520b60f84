namespace Duruzu.Game.Management;

/// <summary>
/// What the management window needs of the big tank and its show: the big-tank tab, whether a show theme is on, the
/// theme and creatures applied, the curtain, and the show's stop window that answers through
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
}
