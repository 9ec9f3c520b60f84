using Duruzu.Engine.Web;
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

public class EmptyUnitIdTests
{
    /// <summary>A content server that answers every unit-id request with nothing, and counts them.</summary>
    sealed class EmptyAnswers : IWebRequests
    {
        public int Asked;

        public IWebRequestHandle Send(WebRequest request)
        {
            if (request.Url.Contains("/api_v1/get_admob_medi.php", StringComparison.Ordinal)) Asked++;
            return new Empty();
        }

        sealed class Empty : IWebRequestHandle
        {
            public bool IsDone => true;
            public WebResult Result => WebResult.Success;
            public long StatusCode => 200;
            public string? Error => null;
            public byte[] Data => [];
            public string Text => "";
            public float DownloadProgress => 1;
            public void Abort() { }
        }
    }

    [Fact]
    public void AnEmptyUnitIdAnswerIsAskedAgainAfterTenSecondsNotAtOnce()
    {
        var web = new EmptyAnswers();
        using var f = new AdFixture(domain: "ads.example.invalid", outside: web);
        Assert.Equal(1, web.Asked);
        f.Host.StepSeconds(9.5f);
        Assert.Equal(1, web.Asked);
        f.Host.StepSeconds(21);
        Assert.Equal(4, web.Asked); // at 0, 10, 20 and 30 s
        Assert.False(AdNetwork.Instance.IsInitializedSdk);
    }
}
