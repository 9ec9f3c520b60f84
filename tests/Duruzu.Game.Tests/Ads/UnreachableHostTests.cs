using Duruzu.Game.Ads;

namespace Duruzu.Game.Tests.Ads;

public class UnreachableHostTests : IDisposable
{
    // A host set in the settings that nothing answers: the platform refuses every connection.
    readonly AdFixture f = new(domain: "127.0.0.1:9");

    [Fact]
    public void VideoButtonsOpenTheFailWindowAndPlayGoesOn()
    {
        var fail = ADFailPop.Create();
        int paid = 0;
        var request = new RewardedVideoRequest("CoinClean", () => paid++, fail.ShowWindow);
        f.Host.StepSeconds(25); // the unit-id request fails and keeps retrying every 10 s

        Assert.True(request.Play());
        Assert.True(fail.Pop.ActiveSelf);
        Assert.False(request.IsWaiting);
        Assert.False(f.Ads.IsPlayingRewardedAd);
        Assert.False(f.Ads.IsInputBlocked);

        f.Host.StepSeconds(1);
        fail.OnCloseButton(new Duruzu.Game.Shell.Input.MouseEvent());
        f.Host.StepSeconds(1);
        Assert.False(fail.Pop.ActiveSelf);
        Assert.True(request.Play()); // the next press is taken again, and fails the same way
        Assert.Equal(0, paid);
        Assert.Equal(0, f.Ads.GetRewardedAdCount());
        Assert.Empty(f.Host.World.Errors);
    }

    public void Dispose() => f.Dispose();
}
