using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Management;

/// <summary>The management window over the title in a save halfway through, on one tab or one class's species list.</summary>
public abstract class ManagementWindowGallery : IGalleryScreen
{
    public abstract string Name { get; }
    public int Steps => 240;

    /// <summary>What to do once the window is open.</summary>
    protected abstract void Arrange(UpGradeWindowMng window);

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        world.CreateNode("ManagementGalleryStage").Add<Stage>().owner = this;
    }

    sealed class Stage : Component
    {
        public ManagementWindowGallery owner = null!;
        int frames = -1;
        UpGradeWindowMng? window;

        protected override void onFrame()
        {
            if (frames < 0)
            {
                if (SceneController.Instance.checkStartUp < 1) return;
                frames = 0;
                var sm = MainEngine.Instance.statusManager;
                for (int f = 1; f <= 34; f++)
                {
                    sm.setCharStock(f, f % 7 + 1);
                    sm.setCharSteps(f, f * 3 % 100);
                    if (sm.GetFishSetTank(f) < 0) sm.SetFishSetTank(f, State.Pro.Instance.GetDefaultFishSetTankID(f));
                }
                for (int s = 1; s <= 4; s++) sm.SetFishingStageStat(s, (int)State.Pro.FSTAGE_STAT.RELEASED);
                sm.money = State.Pro.Instance.charDatas.getData(5).getCost(20) * 4;
                sm.smoney = 240;
                var canvas = World.CreateNode("ManageCanvas");
                var c = canvas.Add<Canvas>();
                c.SortingLayer = "Pop";
                canvas.Add<UiRect>().Size = new(640, 1136);
                window = UpGradeWindowMng.Build(canvas);
                window.ShowWindow();
                return;
            }
            if (++frames == 45) owner.Arrange(window!);
        }
    }
}

public sealed class ManagementClassesGallery : ManagementWindowGallery
{
    public override string Name => "management-window-classes";
    protected override void Arrange(UpGradeWindowMng window) { }
}

public sealed class ManagementSpeciesGallery : ManagementWindowGallery
{
    public override string Name => "management-window-species";
    protected override void Arrange(UpGradeWindowMng window) => window.charaTab.ChangeDispList(true, 1);
}

public sealed class ManagementTanksGallery : ManagementWindowGallery
{
    public override string Name => "management-window-tanks";
    protected override void Arrange(UpGradeWindowMng window) => window.SetMainTab(1);
}
