namespace Duruzu.Game.Ads;

/// <summary>
/// The video button of one reward window. Every reward window plays its video through one of these, so that a
/// video pays at most once: a press while the window animates or while its video runs does nothing, the outcome
/// reaches only the request that started it, and a refused request (another video runs, the app is in the
/// background) leaves nothing behind that a later video could trigger.
/// </summary>
/// <remarks>
/// Outcomes: <see cref="RewardedAdResult.Finished"/> calls <c>onReward</c>; Failed and Timeout call <c>onFailed</c>
/// (the window opens its ADFailPop); Canceled calls nothing.
/// </remarks>
public sealed class RewardedVideoRequest(string placement, Action onReward, Action onFailed, Func<bool>? isWindowAnimating = null)
{
    bool waiting;

    public string Placement => placement;

    /// <summary>True from an accepted press until the outcome.</summary>
    public bool IsWaiting => waiting;

    /// <summary>The press of the video button. False when nothing was started.</summary>
    public bool Play()
    {
        if (waiting) return false;
        if (isWindowAnimating?.Invoke() == true) return false;
        waiting = true;
        // The outcome comes through the request's own callback slot: it is held only while this request runs and is
        // cleared before it is called, so it can neither fire twice nor outlive a refusal.
        if (AdManager.Instance.PlayRewardedAd(placement, OnClosed)) return true;
        waiting = false;
        return false;
    }

    void OnClosed(RewardedAdResult result, VideoAdErrorDetail detail)
    {
        if (!waiting) return;
        waiting = false;
        switch (result)
        {
            case RewardedAdResult.Finished: onReward(); break;
            case RewardedAdResult.Failed or RewardedAdResult.Timeout: onFailed(); break;
        }
    }

    /// <summary>The window goes away while its video runs: the outcome, when it comes, pays nothing.</summary>
    public void Abandon() => waiting = false;
}
