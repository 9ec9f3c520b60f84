namespace Duruzu.Game.Shell;

public sealed partial class SoundManager
{
    /// <summary>Starts a music clip; true when it started or will start once loaded, false when nothing changes.</summary>
    public bool playBGM(string name)
    {
        World.Log.Info("playBGM(): " + name);
        if (string.IsNullOrEmpty(name)) return false;
        if (!isAwaken || !bgmDic.ContainsKey(name))
        {
            StartRoutine(_playBGM(name));
            return true;
        }
        if (BgmHoldsClip && bgmSource.Clip == name) return false;
        if (IsFadeStopping)
        {
            IsFadeStopping = false;
            FadeDeltaTime = FadeOutSeconds;
        }
        if (BgmHoldsClip) bgmSource.Stop();
        lastBgm = name;
        bgmClipOff = false;
        bgmSource.Loop = true;
        bgmSource.Play(name);
        // Muted, the new clip starts silent: the device may take it up before the next step sets the volume again.
        bgmSource.Volume = Level(volumeBGM, Gain(name));
        // The moment the clip really starts (a request above may wait for its bundle), muted or not.
        Log("BGM再生: " + name);
        if (isPause)
        {
            pauseList.Add(bgmSource);
            bgmSource.Pause();
        }
        bgmClipVol = 1;
        return true;
    }

    IEnumerator<object?> _playBGM(string name)
    {
        while (!isAwaken || !bgmDic.ContainsKey(name)) yield return null;
        playBGM(name);
    }

    public void playFadeBGM(string name, double seconds)
    {
        if (!playBGM(name)) return;
        FadeDeltaTime = 0;
        FadeInSeconds = seconds;
        IsFadePlaying = true;
        IsFadeStopping = false;
        if (BgmHoldsClip) bgmSource.Volume = 0;
    }

    public void stopFadeBGM(double seconds)
    {
        if (!isAwaken || !BgmHoldsClip) return;
        FadeDeltaTime = 0;
        FadeOutSeconds = seconds;
        IsFadePlaying = false;
        IsFadeStopping = true;
    }

    public void stopBGM()
    {
        if (!isAwaken || !BgmHoldsClip) return;
        bgmSource.Stop();
        bgmClipOff = true;
    }

    /// <summary>The engine's channel keeps its last clip's name; a stopped music channel counts as holding none.</summary>
    bool bgmClipOff;

    bool BgmHoldsClip => bgmSource.Clip is not null && !bgmClipOff;

    public void rePlayBGM() => playBGM(lastBgm);

    public void SetBGMClip(float factor)
    {
        if (!isAwaken || !BgmHoldsClip || factor < 0 || factor > 1) return;
        bgmClipVol = factor;
    }

    /// <summary>Requests an effect; a count of 0 means the clip's default count.</summary>
    public void playSE(string name, int count = 0)
    {
        if (!isAwaken || !seDic.ContainsKey(name))
        {
            StartRoutine(_playSE(name, count));
            return;
        }
        if (count == 0) count = loopCountSettingDic.GetValueOrDefault(name, 1);
        countDic[name] = count;
        if (!seRequestQueue.Contains(name)) seRequestQueue.Add(name);
    }

    IEnumerator<object?> _playSE(string name, int count)
    {
        while (!isAwaken || !seDic.ContainsKey(name)) yield return null;
        playSE(name, count);
    }

    public void stopSE(string name)
    {
        if (!isAwaken) return;
        for (int i = 0; i < SE_CHANNEL_NUM; i++)
            if (seHeld[i] == name) Free(i);
        seRequestQueue.Remove(name);
    }

    public void stopSEAll()
    {
        if (!isAwaken) return;
        seRequestQueue.Clear();
        for (int i = 0; i < SE_CHANNEL_NUM; i++)
            if (seHeld[i] is not null) Free(i);
    }

    /// <summary>The clip each effect channel holds (null: the channel is free).</summary>
    readonly string?[] seHeld = new string?[SE_CHANNEL_NUM];

    void Free(int i)
    {
        seSources[i].Stop();
        seHeld[i] = null;
    }

    /// <summary>Pauses all sound; the paused channels resume together.</summary>
    public void chudan()
    {
        World.Log.Info("SoundManager.chudan?");
        if (isPause) return;
        World.Log.Info("SoundManager.中断処理します");
        isPause = true;
        if (bgmSource.IsPlaying)
        {
            bgmSource.Pause();
            pauseList.Add(bgmSource);
        }
        for (int i = 0; i < SE_CHANNEL_NUM; i++)
        {
            if (seHeld[i] is null || !seSources[i].IsPlaying) continue;
            seSources[i].Pause();
            pauseList.Add(seSources[i]);
        }
        World.Log.Info("停止したサウンド数" + pauseList.Count);
        _fukkiAction = false;
    }

    /// <summary>Resumes sound; the channels are unpaused at the end of the next frame step.</summary>
    public void fukki()
    {
        World.Log.Info("SoundManager.fukki?");
        if (!isPause) return;
        World.Log.Info("SoundManager.復帰処理します");
        isPause = false;
        _fukkiAction = true;
    }
}
