/*
 * Checks that templates build their nodes and run their components' creation hooks within the
 * call, and that bundles hand out templates, clips and atlas sprites by name. A bundle is defined
 * first, then loaded at once or over several steps, and gives nothing until it has loaded.
 */
using Duruzu.Engine.Assets;
using Duruzu.Engine.Hosting;

namespace Duruzu.Engine.Tests.Assets;

public class TemplateAndBundleTests
{
    sealed class Marker : Component
    {
        public bool Created;
        protected override void onCreated() => Created = true;
    }

    /// <summary>
    /// The builder runs for each instance on a node already made and named after the template, and
    /// only adds to it.
    /// </summary>
    static readonly Template Window = new("Window", node =>
    {
        node.AddChild("Body").Add<Marker>();
        node.Add<Marker>();
    });

    [Fact]
    public void InstantiateRunsOnCreatedInsideTheCallAlsoUnderAHiddenParentInASceneBeingBuilt()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        Node? made = null;
        bool createdInCall = false;
        host.World.Scenes.Register("S", s =>
        {
            var hidden = s.CreateRoot("Hidden");
            // Hidden before the template is built under it, so the hooks cannot be waiting for the
            // node to become active.
            hidden.SetActive(false);
            made = host.World.Instantiate(Window, hidden);
            // Read inside the scene's build, since a later look could not tell a hook run in the
            // call from one run after it.
            createdInCall = made.Get<Marker>()!.Created && made.Find("Body")!.Get<Marker>()!.Created;
        });
        host.World.Scenes.Load("S");
        Assert.True(createdInCall);
        Assert.Equal("Window", made!.Name);
        Assert.Equal("Hidden", made.Parent!.Name);
        Assert.False(made.ActiveInTree);
    }

    [Fact]
    public void BundlesLoadInTheBackgroundGiveTheirTemplatesByNameAndUnload()
    {
        var host = TestWorld.Create(("ui/plate.svg", TestWorld.Box(10, 10)), ("icons/heart.svg", TestWorld.Box(8, 8)));
        var bundles = host.World.Bundles;
        bundles.Define("resources").Add(Window).AddAtlas("ui").AddClips("BGM_0", "BGM_1");
        var load = bundles.LoadAsync("resources");
        var missing = bundles.LoadAsync("nonesuch");
        Assert.Null(bundles.Get("resources"));
        // The load moves on with the host's steps: part way after the first, done after the
        // second. The unknown bundle fails through its load object instead of throwing.
        host.Step();
        Assert.InRange(load.Progress, 0.1f, 0.9f);
        Assert.False(load.IsDone);
        host.Step();
        Assert.True(load.IsDone && missing.Failed);
        Assert.Equal(1, load.Progress);

        var b = bundles.Get("resources")!;
        Assert.Same(Window, b.Template("Window"));
        Assert.Equal(["BGM_0", "BGM_1"], b.Clips);
        Assert.Null(b.Template("Loading"));
        Assert.Contains("resources:Loading", host.World.MissingAssets);
        Assert.Equal("plate", b.Sprite("plate")?.Name);
        Assert.Null(b.Sprite("heart")); // a picture of an atlas the bundle does not hold

        // Unloading keeps the definition, so the bundle can be loaded again and is the same
        // object; an asynchronous load of a loaded bundle is done without a step.
        bundles.Unload("resources");
        Assert.Null(bundles.Get("resources"));
        Assert.Same(b, bundles.Load("resources"));
        Assert.True(bundles.LoadAsync("resources").IsDone);
    }
}
