using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The main scene as far as the shell needs it: it applies the mute preference, plays the chosen music, saves on
/// pause and pays the time away on resume. The aquarium itself is built on top of this.
/// </summary>
public sealed class MainScene : SceneTemplate
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("MainScene");
        root.Add<Canvas>().SortingLayer = "Background";
        root.With(Kit.Picture("title_water", 1600, 1600, "Water"));
        root.Add<MainScene>();
    }

    public override void _start()
    {
        base._start();
        ShellSound.ApplyMutePreference();
        ShellSound.LoadSceneBundles();
        SoundManager.Instance.playBGM("BGM_" + MainEngine.Instance.statusManager.BGMType);
    }

    public override void _deactive() => MainEngine.Instance.statusManager._save("_deactive");
    public override void _active() => MainEngine.Instance.statusManager.applyHouchiTime();
}
