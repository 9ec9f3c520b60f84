using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.Game.Shell;

/// <summary>The title as the player first sees it, its animation under way.</summary>
public sealed class TitleGallery : IGalleryScreen
{
    public string Name => "shell-title";
    public int Steps => 300;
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

/// <summary>The screenshot share window over the title.</summary>
public sealed class SharePopGallery : IGalleryScreen
{
    public string Name => "shell-share";
    public int Steps => 150;

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        world.Scenes.Active!.Find("SharePop")!.Get<SharePop>()!.ShowWindow();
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
