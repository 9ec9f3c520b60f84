using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The main scene as far as the shell needs it: it applies the mute preference, plays the chosen music, saves on
/// pause and pays the time away on resume, and its settings button opens the settings window with the windows it
/// leads to. The aquarium itself is built on top of this.
/// </summary>
public sealed class MainScene : SceneTemplate
{
    public Node SettingButton = null!;
    public SettingPop settingPop = null!;

    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("MainScene");
        root.Add<Canvas>().SortingLayer = "Background";
        root.With(Kit.Sliced("title_water", 1600, 1600, "Water"));
        var main = root.Add<MainScene>();
        root.Add<CameraFitter>();

        var ui = scene.CreateRoot("UILayer");
        ui.Add<Canvas>().SortingLayer = "UI";
        main.SettingButton = Kit.IconButton("gear", 80, "SettingButton").Anchored(1, 1, -60, -60);
        ui.Sized(640, 1120).With(main.SettingButton);

        var pop = scene.CreateRoot("popLayer");
        pop.Add<Canvas>().SortingLayer = "Pop";
        var setting = SettingPop.Build();
        var line = LinePop.Build();
        var howTo = HowToPop.Build();
        var share = SettingSharePop.Build();
        pop.With(setting.Node, line.Node, howTo.Node, share.Node);
        setting.linePop = line;
        setting.howToPop = howTo;
        setting.sharePop = share;
        main.settingPop = setting;
        main.UILayer = ui;
        main.popLayer = pop;
    }

    public override void _start()
    {
        base._start();
        ShellSound.ApplyMutePreference();
        ShellSound.LoadSceneBundles();
        SoundManager.Instance.playBGM("BGM_" + MainEngine.Instance.statusManager.BGMType);
        MyClickManager.Instance.addEventListener(SettingButton, _ => settingPop.ShowWindow());
    }

    public override void _deactive() => MainEngine.Instance.statusManager._save("_deactive");
    public override void _active() => MainEngine.Instance.statusManager.applyHouchiTime();
}
