using Duruzu.Engine.Hosting;
using Duruzu.Game.State;
using Duruzu.Tools.Check;
using Duruzu.Tools.Gallery;

namespace Duruzu.Tools.Tests.Gallery;

public class GalleryPageTests
{
    // The training's end pays for a grade and saves the game, its balance log with it; the effect page follows it in
    // a whole run and starts its game from whatever save its data folder holds.
    const string Saver = "management-training-complete", Follower = "management-training-effect";

    [Fact]
    public void A_page_after_one_that_saved_plays_the_game_it_plays_alone()
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = CheckVerb.FindAssets() });
        var screens = GalleryVerb.Registered();

        string? alone = null, afterSaver = null;
        foreach (var name in new[] { Follower, Saver, Follower })
        {
            using var page = GalleryPage.Run(host, screens[name], screens[name].ScreenSize, 1, null, (_, _, _) => null);
            Assert.Empty(page.World.Errors);
            if (name != Follower) continue;
            var state = Record(page.World.Platform.DataFolder);
            if (alone is null) alone = state;
            else afterSaver = state;
        }
        Assert.Equal(alone, afterSaver);
    }

    [Theory]
    // A new game: the cover stays the cover's own page, the tank's pages open it for themselves.
    [InlineData("bigtank-cover", true)]
    [InlineData("bigtank-theme-03", false)]
    [InlineData("bigtank-present-pop", false)]
    public void Over_a_new_save_only_the_cover_page_shows_the_cover(string name, bool covered)
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = CheckVerb.FindAssets() });
        var screen = GalleryVerb.Registered()[name];
        ((Game.Shell.ISavedGallery)screen).Save = _ => { };
        using var page = GalleryPage.Run(host, screen, screen.ScreenSize, 1, null, (_, _, _) => null);
        Assert.Empty(page.World.Errors);
        var main = (Game.Aquarium.MainScene)Game.Shell.SceneController.Instance.currentScene!;
        Assert.Equal(covered, main.bigTankManager!.UnrelObj.ActiveSelf);
    }

    /// <summary>
    /// The built-in game played halfway owns fish kind 4, which brings the review prompt to the aquarium by itself: a
    /// page over it shows its own window, and only the prompt's pages show the prompt.
    /// </summary>
    [Theory]
    [InlineData("shell-review", true)]
    [InlineData("aquarium-tank-window", false)]
    [InlineData("bigtank-theme-03", false)]
    [InlineData("clean-offer", false)]
    [InlineData("capsule-ticket-offer", false)]
    public void Only_the_review_prompts_pages_show_the_review_prompt(string name, bool shown)
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = CheckVerb.FindAssets() });
        var screen = GalleryVerb.Registered()[name];
        using var page = GalleryPage.Run(host, screen, screen.ScreenSize, 1, null, (_, _, _) => null);
        Assert.Empty(page.World.Errors);
        Assert.Equal(shown, page.World.FindObjects<Game.Shell.ReviewPop>().Any(r => r.Node.ActiveInTree));
    }

    [Fact]
    public void The_book_pages_start_from_the_save_asked_for()
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = CheckVerb.FindAssets() });
        var screen = GalleryVerb.Registered()["book-detail"];
        ((Game.Shell.ISavedGallery)screen).Save = s =>
        {
            s.setTutorialFlg(2);
            s.smoney = 96_400;
            s.setCharStock(2, 5);
        };
        using var page = GalleryPage.Run(host, screen, screen.ScreenSize, 1, null, (_, _, _) => null);
        Assert.Empty(page.World.Errors);
        var status = StatusManager.Instance;
        // The save's own hearts and count stand; an entry the save lacks is found for the book's page.
        Assert.Equal(96_400, status.smoney);
        Assert.Equal(5, status.getCharStock(2));
        Assert.True(status.getCharStock(8) > 0);
    }

    /// <summary>The game's save record, field by field, and the preferences written in the page's data folder.</summary>
    static string Record(string dataFolder)
    {
        var data = StatusManager.Instance.myData;
        var fields = MyDataFields.All.Select(f => f.Name + "=" + (f.Get(data) is System.Collections.IEnumerable list and not string
            ? string.Join(",", list.Cast<object>())
            : f.Get(data)));
        var preferences = Path.Combine(dataFolder, "preferences.json");
        return string.Join("\n", fields) + "\n" + (File.Exists(preferences) ? File.ReadAllText(preferences) : "no preferences");
    }
}
