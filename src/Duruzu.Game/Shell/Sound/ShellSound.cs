using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>What every scene does with sound when it starts.</summary>
public static class ShellSound
{
    /// <summary>The platform preference "seMute" (1 muted, absent 0) mutes music and effects together.</summary>
    public static void ApplyMutePreference()
    {
        bool mute = World.Current.Platform.Preferences.GetInt("seMute", 0) != 0;
        var sm = SoundManager.Instance;
        sm.volumeSE.mute = mute;
        sm.volumeBGM.mute = mute;
    }

    public static void LoadSceneBundles()
    {
        var sm = SoundManager.Instance;
        sm.loadBGM(Pro.BUNDLE_NAME_BGM_DEF);
        sm.loadSE(Pro.BUNDLE_NAME_SE_DEF);
        sm.loadSE(Pro.BUNDLE_NAME_SE_FISH);
    }
}
