using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>The title as the player first sees it, its animation under way.</summary>
public sealed class TitleGallery : IGalleryScreen
{
    public string Name => "shell-title";
    public int Steps => 300;
    public void Build(World world) => new DuruzuGame().Start(world, GameLaunch.Default);
}

/// <summary>The title's cover in its first frames, before the start-up gate lets the title begin.</summary>
public sealed class TitleCoverGallery : IGalleryScreen
{
    public string Name => "shell-title-cover";

    // The gate lets the title begin after about half a second; by then the first bubble shows.
    public int Steps => 28;
    public void Build(World world) => new DuruzuGame().Start(world, GameLaunch.Default);
}

/// <summary>The messaging-app window over the title.</summary>
public sealed class LinePopGallery : IGalleryScreen
{
    public string Name => "shell-line";
    public int Steps => 150;

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        world.Scenes.Active!.Find("LinePop")!.Get<LinePop>()!.ShowWindow();
    }
}

/// <summary>The screenshot share window over the title, opened by the title's share button once the title shows.</summary>
public sealed class SharePopGallery : IGalleryScreen
{
    public string Name => "shell-share";
    public int Steps => 240;

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        var title = world.Scenes.Active!.Find("TitleScene")!.Get<TitleScene>()!;
        world.Routines.Start(title, Share(title));
    }

    static IEnumerator<object?> Share(TitleScene title)
    {
        yield return Wait.Seconds(2);
        title.OnShareButton(new Input.MouseEvent());
    }
}

/// <summary>The loading overlay of a scene change, its bubbles running.</summary>
public sealed class LoadingGallery : IGalleryScreen
{
    public string Name => "shell-loading";
    public int Steps => 70;

    public void Build(World world)
    {
        world.Scenes.Load(RegisterEmpty(world));
        var overlay = LoadingOverlay.Build();
        overlay.Get<MyLoading>()!.Show(1);
        overlay.Add<LoadingAnimation>();
    }

    static string RegisterEmpty(World world)
    {
        world.SortingLayers.Set(DuruzuGame.SortingLayers);
        world.Scenes.Register("Empty", s => s.CreateRoot("Empty"));
        return "Empty";
    }

    sealed class LoadingAnimation : Component
    {
        protected override void onFrame() => Node.Get<MyLoading>()!.AnimationUpdate();
    }
}

/// <summary>The windows of the shell that open over the main screen, each on its own page.</summary>
public abstract class WindowGallery : IGalleryScreen
{
    public abstract string Name { get; }
    public int Steps => 60;

    public void Build(World world)
    {
        world.SortingLayers.Set(DuruzuGame.SortingLayers);
        world.Scenes.Register("Gallery", s =>
        {
            var root = s.CreateRoot("Gallery");
            root.Add<Engine.Drawing.Canvas>().SortingLayer = "Background";
            root.With(Kit.Sliced("title_water", 1600, 1600, "Water"));
        });
        world.Scenes.Load("Gallery");
        world.CreatePersistentNode("SQLManager").Add<State.SqliteManager>();
        Open(world);
    }

    protected abstract void Open(World world);

    protected static Node OnPop(World world, Node window)
    {
        var layer = world.Scenes.Active!.CreateRoot("popLayer");
        layer.Add<Engine.Drawing.Canvas>().SortingLayer = "Pop";
        return layer.With(window);
    }
}

public sealed class SettingGallery : WindowGallery
{
    public override string Name => "shell-settings";

    protected override void Open(World world)
    {
        MainEngine.Instance.statusManager = State.StatusManager.Instance;
        var w = SettingPop.Build();
        OnPop(world, w.Node);
        w.ShowWindow();
    }
}

public sealed class HowToGallery : WindowGallery
{
    public override string Name => "shell-howto";

    protected override void Open(World world)
    {
        var w = HowToPop.Build();
        OnPop(world, w.Node);
        w.ShowWindow();
    }
}

/// <summary>The review prompt on one of its three panels: the question, the invitation or the thanks.</summary>
public abstract class ReviewGallery(int panel) : WindowGallery
{
    public override string Name => panel == 0 ? "shell-review" : "shell-review-" + (panel + 1);

    protected override void Open(World world)
    {
        var w = ReviewPop.Build();
        OnPop(world, w.Node);
        w.ShowWindow();
        w.popType = panel;
        w.SetUI(0);
    }
}

public sealed class ReviewQuestionGallery() : ReviewGallery(0);

public sealed class ReviewInvitationGallery() : ReviewGallery(1);

public sealed class ReviewThanksGallery() : ReviewGallery(2);

public sealed class SettingShareGallery : WindowGallery
{
    public override string Name => "shell-share-settings";

    protected override void Open(World world)
    {
        var w = SettingSharePop.Build();
        OnPop(world, w.Node);
        w.ShowWindow();
    }
}

/// <summary>A composing share window, prepared as its opener prepares it and then opened.</summary>
public abstract class ShareGallery<T> : WindowGallery where T : ItemSharePop, new()
{
    protected override void Open(World world)
    {
        var pop = ItemSharePop.Build<T>(typeof(T).Name);
        OnPop(world, pop.Node);
        Prepare(pop);
        pop.ShowWindow();
    }

    protected abstract void Prepare(T pop);
}

/// <summary>The new-catch share, prepared as the new-catch window prepares it.</summary>
public sealed class NewShareGallery : ShareGallery<NewSharePop>
{
    public override string Name => "shell-share-new";
    protected override void Prepare(NewSharePop pop) => pop.SetFish(State.Pro.Instance.GetCharaName(2), State.Pro.Instance.GetFishSpriteNames(2)[0]);
}

public sealed class ShowShareGallery : ShareGallery<ShowSharePop>
{
    public override string Name => "shell-share-show";
    protected override void Prepare(ShowSharePop pop) => pop.SetResult(0, 0);
}

public sealed class AcceShareGallery : ShareGallery<AcceSharePop>
{
    public override string Name => "shell-share-acce";
    protected override void Prepare(AcceSharePop pop) => pop.SetItem("いかり", "もようがえ_いかり");
}
