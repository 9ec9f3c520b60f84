using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// A management page of the gallery over the title: once the save has loaded, the page seeds the state (by default
/// the built-in mid-game state, 100 species in their tanks), builds its window on a pop-up canvas and may go on to
/// act on it a number of frames later, as a player would.
/// </summary>
public abstract class ManageGallery : IGalleryScreen, ISavedGallery
{
    public abstract string Name { get; }
    public Action<StatusManager>? Save { get; set; }
    public virtual int Steps => 240;

    protected virtual void Seed(StatusManager sm)
    {
        // The chosen save, or the built-in one of a game played halfway with money to spend.
        if (Save is not null)
        {
            Save(sm);
            return;
        }
        sm.LoadDataByString();
        sm.money = 3e15;
        sm.smoney = 1240;
    }

    /// <summary>Builds and opens the window on the canvas.</summary>
    protected abstract void Arrange(Node canvas, StatusManager sm);

    /// <summary>Called on every later frame with the count since <see cref="Arrange"/>.</summary>
    protected virtual void Later(int frame) { }

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        world.CreateNode("ManageGalleryStage").Add<Stage>().owner = this;
    }

    sealed class Stage : Component
    {
        public ManageGallery owner = null!;
        int frames = -1;

        protected override void onFrame()
        {
            if (frames >= 0)
            {
                owner.Later(++frames);
                return;
            }
            if (SceneController.Instance.checkStartUp < 1) return;
            frames = 0;
            var sm = MainEngine.Instance.statusManager;
            owner.Seed(sm);
            var canvas = World.CreateNode("ManageCanvas");
            canvas.Add<Canvas>().SortingLayer = "Pop";
            canvas.Add<UiRect>().Size = new(640, 1136);
            owner.Arrange(canvas, sm);
        }
    }
}
