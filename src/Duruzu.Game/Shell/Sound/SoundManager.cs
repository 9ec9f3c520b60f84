/*
 * Builds the sound service's channels, holds the state its playback methods share, and registers
 * clips by name. Creation makes the channels and the gain table, and start opens the isAwaken gate
 * and then applies the preset gains. Clips are registered either by a bundle load, which a
 * coroutine waits for, or by asset name at once. Both ways fill bgmDic or seDic, and playBGM and
 * playSE poll these, so a request made too early waits until its clip's name appears there.
 */
using Duruzu.Engine.Audio;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>
/// The one sound service: a looping music channel and 15 effect channels, clips addressed by name. Effect requests
/// go through a de-duplicating queue, at most one started per frame step. Music fades in and out; all sound pauses
/// and resumes together. Clips come from the sound bundles the scenes ask it to load.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const string LOG_TAG = "[SoundManager]:";
    public const int SE_CHANNEL_NUM = 15;

    public SoundVolume volumeSE = new();
    public SoundVolume volumeBGM = new();
    public Dictionary<string, float> __normalizeDic = null!;
    public readonly Dictionary<string, int> loopCountSettingDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Play count per requested effect. playSE overwrites it on a repeated request, while the name
    /// stays in seRequestQueue only once.
    /// </summary>
    public readonly Dictionary<string, int> countDic = new(StringComparer.Ordinal);
    public IAudioChannel bgmSource = null!;
    public readonly IAudioChannel[] seSources = new IAudioChannel[SE_CHANNEL_NUM];
    public readonly List<string> seRequestQueue = [];
    public bool isAwaken;
    public string lastBgm = "";
    public readonly List<string> loadingAssetBundleList = [];
    public readonly List<string> loadedAssetBundleList = [];
    public readonly List<string> seClips = [];
    public readonly List<string> bgmClips = [];
    public readonly Dictionary<string, string> bgmDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> seDic = new(StringComparer.Ordinal);
    public readonly List<string> loadingLabels = [];
    public readonly List<string> loadedLabels = [];
    public double FadeInSeconds = 1;
    /// <summary>
    /// The fade methods set this flag and IsFadeStopping as an opposite pair and restart
    /// FadeDeltaTime at 0, so a new fade replaces the one in progress.
    /// </summary>
    public bool IsFadePlaying;
    public bool IsFadeStopping;
    public double FadeOutSeconds = 1;
    public double FadeDeltaTime;
    public int bgmIndex;
    public int seIndex;
    /// <summary>
    /// Extra music factor from 0 to 1. SetBGMClip ignores values outside that range, and playBGM
    /// puts it back to 1 for each clip it starts.
    /// </summary>
    public float bgmClipVol = 1;
    public bool isPause;
    /// <summary>
    /// Channels to resume together: those chudan found playing, plus the music channel when playBGM
    /// starts a clip during a pause.
    /// </summary>
    public readonly List<IAudioChannel> pauseList = [];
    /// <summary>
    /// Set by fukki to request the unpausing and cleared by chudan, so a new pause cancels a resume
    /// still pending.
    /// </summary>
    public bool _fukkiAction;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        var audio = World.Platform.Audio;
        bgmSource = audio.CreateChannel();
        bgmSource.Loop = true;
        for (int i = 0; i < SE_CHANNEL_NUM; i++) seSources[i] = audio.CreateChannel();
        __normalizeDic = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    protected override void onStarted()
    {
        // Must come before the presets: SetGain drops every gain while this is false.
        isAwaken = true;
        VolumePreset.init(this);
    }

    void Log(string message) => World.Log.Info(LOG_TAG + " " + message);

    public void setDefaultVolumeBGM(string name, float gain) => SetGain(name, gain);
    public void setDefaultVolumeSE(string name, float gain) => SetGain(name, gain);

    /// <summary>
    /// Music and effects share one gain table, so the last gain set for a name wins. Negative gains
    /// become 0, while gains above 1 are kept, such as 6 for StampSE.
    /// </summary>
    void SetGain(string name, float gain)
    {
        if (!isAwaken) return;
        __normalizeDic[name] = gain <= 0 ? 0 : gain;
    }

    /// <summary>
    /// Registering an effect clip sets its count to 1, so a default given before that is
    /// overwritten.
    /// </summary>
    public void setDefaultLoopCountSE(string name, int count) => loopCountSettingDic[name] = count;

    float Gain(string? clip) => clip is not null && __normalizeDic.TryGetValue(clip, out var g) ? g : 1;

    // ---- loading ----

    public void loadBGM(string bundleName) => LoadBundle(bundleName, music: true);
    public void loadSE(string bundleName) => LoadBundle(bundleName, music: false);
    public bool isLoaded(string bundleName) => loadedAssetBundleList.Contains(bundleName);

    void LoadBundle(string bundleName, bool music)
    {
        if (loadingAssetBundleList.Contains(bundleName) || loadedAssetBundleList.Contains(bundleName)) return;
        if (!World.Bundles.Exists(bundleName)) return;
        // Listed before the load begins, so a second request during the wait is turned away above.
        loadingAssetBundleList.Add(bundleName);
        var load = World.Bundles.LoadAsync(bundleName);
        StartRoutine(WaitBundle(load, bundleName, music));
    }

    IEnumerator<object?> WaitBundle(Engine.Assets.BundleLoad load, string bundleName, bool music)
    {
        while (!load.IsDone) yield return null;
        loadingAssetBundleList.Remove(bundleName);
        // A bundle that did not open is on neither list, so a later request tries again.
        if (load.Bundle is null) yield break;
        foreach (var clip in load.Bundle.Clips)
        {
            if (music) { bgmClips.Add(clip); bgmDic[clip] = clip; bgmIndex++; }
            else { seClips.Add(clip); seDic[clip] = clip; seIndex++; loopCountSettingDic[clip] = 1; }
            // A gain already present stays: StampSE keeps its preset 6 instead of falling to 1.
            if (!__normalizeDic.ContainsKey(clip)) __normalizeDic[clip] = 1;
            else World.Log.Info(clip + "追加済み");
            World.Platform.Audio.Preload(clip);
            World.Log.Info((music ? "BGM DATA:" : "SE DATA:") + clip + "を追加しました");
        }
        // Added after the loop, so isLoaded turns true only once the bundle's clips are
        // registered.
        loadedAssetBundleList.Add(bundleName);
    }

    public void LoadBGMByName(string name) => LoadByName(name, music: true);
    public void LoadSEByName(string name) => LoadByName(name, music: false);

    /// <summary>The second loading path: one clip by its asset name, when the platform has it.</summary>
    void LoadByName(string name, bool music)
    {
        if (loadingLabels.Contains(name) || loadedLabels.Contains(name))
        {
            Log((music ? "LoadBGMByName()" : "LoadSEByName()") + " @ スキップ => " + name);
            return;
        }
        // An absent clip leaves no label behind, so a later call checks again.
        if (!World.Platform.Audio.HasClip(name)) return;
        loadedLabels.Add(name);
        if (music) AddBGM(name); else AddSE(name);
    }

    public bool IsLoaded(string nameOrLabel) => loadedLabels.Contains(nameOrLabel);

    public void AddBGM(string name)
    {
        if (bgmDic.ContainsKey(name)) return;
        bgmClips.Add(name); bgmDic[name] = name;
        __normalizeDic.TryAdd(name, 1);
        Log("AddBGM() @ 追加 => " + name);
    }

    public void AddSE(string name)
    {
        if (seDic.ContainsKey(name)) return;
        seClips.Add(name); seDic[name] = name;
        __normalizeDic.TryAdd(name, 1);
        loopCountSettingDic[name] = 1;
        Log("AddSE() @ 追加 => " + name);
    }
}
