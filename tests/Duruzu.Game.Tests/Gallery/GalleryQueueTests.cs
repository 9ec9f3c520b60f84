using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Gallery;

/// <summary>
/// The gallery's aquarium pages over saves that own fish kind 4 (the ending's full book, the show's mid game): the
/// review prompt, which the main screen's queue opens by itself, stands over none of them, and each shows its own screen.
/// </summary>
public class GalleryQueueTests
{
    public static TheoryData<string> Pages => ["ending", "show-phase-1"];

    [Theory]
    [MemberData(nameof(Pages))]
    public void No_page_opens_under_the_review_prompt(string page)
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = ShellFixture.RepositoryAssets() });
        host.World.MakeCurrent();
        IGalleryScreen screen = page == "ending" ? new EndingGallery() : new ShowPhase1Gallery();
        screen.Build(host.World);
        host.Step(screen.Steps);
        var main = (MainScene)SceneController.Instance.currentScene!;
        Assert.False(main.reviewPop.Pop.ActiveInTree);
        if (page == "ending") Assert.True(((CompPop)main.compPop).UIs.ActiveInTree);
        else Assert.Equal(SHOW_STATE.SHOWING, main.showController!.State);
    }
}
