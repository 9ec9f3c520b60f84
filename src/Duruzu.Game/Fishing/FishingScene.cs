using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>The fishing scene as far as the shell needs it: its sound, its pause and resume hooks and the catch count.</summary>
public sealed class FishingScene : SceneTemplate
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("FishingScene");
        root.Add<Canvas>().SortingLayer = "Background";
        root.With(Kit.Sliced("title_water", 1600, 1600, "Water"));
        root.Add<FishingScene>();
    }

    public override void _start()
    {
        base._start();
        Pro.Instance.FishingFishCount = 0;
        ShellSound.ApplyMutePreference();
        ShellSound.LoadSceneBundles();
        SoundManager.Instance.playFadeBGM("BGM_4", 0.5);
    }

    public override void _deactive() => MainEngine.Instance.statusManager._save("_deactive");
    public override void _active() => MainEngine.Instance.statusManager.applyHouchiTime();
}
