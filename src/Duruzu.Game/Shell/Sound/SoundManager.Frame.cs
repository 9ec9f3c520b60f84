namespace Duruzu.Game.Shell;

public sealed partial class SoundManager
{
    protected override void onFrame()
    {
        UpdateMusic(World.Time.UnscaledDeltaTime);
        UpdateEffects();
        if (seRequestQueue.Count > 0 && !isPause)
        {
            string name = seRequestQueue[0];
            seRequestQueue.RemoveAt(0);
            _play(name);
        }
        if (_fukkiAction)
        {
            _fukkiAction = false;
            __fukki();
        }
    }

    void UpdateMusic(float dt)
    {
        if (!BgmHoldsClip) return;
        float g = Gain(bgmSource.Clip);
        double factor;
        if (IsFadePlaying)
        {
            FadeDeltaTime += dt;
            if (FadeDeltaTime >= FadeInSeconds) { FadeDeltaTime = FadeInSeconds; IsFadePlaying = false; }
            factor = g * (FadeInSeconds > 0 ? FadeDeltaTime / FadeInSeconds : 1);
        }
        else if (IsFadeStopping)
        {
            FadeDeltaTime += dt;
            if (FadeDeltaTime >= FadeOutSeconds)
            {
                FadeDeltaTime = FadeOutSeconds;
                IsFadeStopping = false;
                stopBGM();
                return;
            }
            factor = g * (1 - FadeDeltaTime / FadeOutSeconds);
        }
        else factor = g * bgmClipVol;
        bgmSource.Volume = Level(volumeBGM, factor);
    }

    /// <summary>
    /// The one volume a channel of the group is given, wherever it is set: silence while the group is muted, else
    /// its volume times the factor; the channel takes 0 to 1, so a louder product plays at full volume.
    /// </summary>
    static float Level(SoundVolume group, double factor) => group.mute ? 0 : (float)Math.Clamp(group.vol * factor, 0, 1);

    void UpdateEffects()
    {
        for (int i = 0; i < SE_CHANNEL_NUM; i++)
        {
            var ch = seSources[i];
            var clip = seHeld[i];
            if (clip is null || isPause) continue;
            ch.Volume = Level(volumeSE, Gain(clip));
            if (ch.IsPlaying) continue;
            int n = countDic.GetValueOrDefault(clip, 1);
            if (n - 1 <= 0) Free(i);
            else
            {
                ch.Play(clip);
                countDic[clip] = n - 1;
            }
        }
    }

    /// <summary>Starts an effect on the lowest channel that is not playing; with all 15 busy the request is dropped.</summary>
    void _play(string name)
    {
        for (int i = 0; i < SE_CHANNEL_NUM; i++)
        {
            var ch = seSources[i];
            if (ch.IsPlaying) continue;
            seHeld[i] = name;
            ch.Loop = false;
            ch.Volume = Level(volumeSE, Gain(name));
            ch.Play(name);
            return;
        }
    }

    void __fukki()
    {
        foreach (var ch in pauseList)
        {
            World.Log.Info("サウンドのネーム" + (ch == bgmSource ? "BGM" : "SE" + Array.IndexOf(seSources, ch)));
            // The effect loop of this step has already restarted or freed every paused effect channel.
            int i = Array.IndexOf(seSources, ch);
            if (i < 0 || (seHeld[i] is not null && !ch.IsPlaying)) ch.Resume();
        }
        pauseList.Clear();
    }
}
