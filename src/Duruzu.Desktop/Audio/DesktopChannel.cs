using System.Diagnostics;
using Duruzu.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Duruzu.Desktop.Audio;

/// <summary>
/// One channel: a cached effect instance, or a streamed music instance fed from its decoding thread. Without a
/// device, or for a clip that does not exist, it plays silence that lasts as long as the clip would.
/// </summary>
sealed class DesktopChannel(DesktopAudio owner) : IAudioChannel
{
    /// <summary>Chunks the device holds queued ahead of what it plays.</summary>
    const int Queued = 3;

    SoundEffectInstance? effect;
    DynamicSoundEffectInstance? music;
    MusicStream? stream;
    bool musicStarted, musicPaused;
    long framesSubmitted;
    readonly Queue<int> pendingFrames = new();

    // Effects and silence keep time on a clock that stops while paused; silence lasts the clip's length.
    readonly Stopwatch clock = new();
    float length;
    float volume = 1;

    public string? Clip { get; private set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            if (effect is not null) effect.Volume = volume;
            if (music is not null) music.Volume = volume;
        }
    }

    public bool IsPlaying =>
        effect is not null ? effect.State == SoundState.Playing
        : music is not null ? !musicPaused && !(stream!.Drained && music.PendingBufferCount == 0)
        : clock.IsRunning && length > 0 && (Loop || clock.Elapsed.TotalSeconds < length);

    public float Time
    {
        get
        {
            if (music is not null && stream is not null)
            {
                long played = framesSubmitted - pendingFrames.Sum();
                float seconds = (float)played / stream.Rate;
                return length > 0 ? seconds % length : seconds;
            }
            double elapsed = clock.Elapsed.TotalSeconds;
            return (float)(length <= 0 ? 0 : Loop ? elapsed % length : Math.Min(elapsed, length));
        }
    }

    public void Play(string clipName)
    {
        Stop();
        Clip = clipName;
        if (owner.HasDevice && owner.HasClip(clipName))
        {
            if (owner.IsStreamed(clipName)) StartMusic(clipName);
            else StartEffect(clipName);
        }
        length = owner.ClipLength(clipName);
        if (music is null) clock.Restart();
    }

    void StartEffect(string clipName)
    {
        var sound = owner.Effect(clipName);
        if (sound is null) return;
        effect = sound.CreateInstance();
        effect.IsLooped = Loop;
        effect.Volume = volume;
        effect.Play();
    }

    void StartMusic(string clipName)
    {
        stream = new MusicStream(owner.FileOf(clipName)!, Loop);
        music = new DynamicSoundEffectInstance(stream.Rate, stream.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo) { Volume = volume };
        music.BufferNeeded += (_, _) => Feed();
        // The device starts once the first chunk is queued (see Feed): started empty, it would stop at once.
    }

    /// <summary>
    /// On the main thread, every frame and whenever MonoGame asks: hands the device whatever chunks are decoded,
    /// never waiting for the decoder, and starts the music once the first chunk is queued.
    /// </summary>
    internal void Feed()
    {
        if (music is null || stream is null) return;
        while (music.PendingBufferCount < Queued && stream.TryTake(out var chunk))
        {
            music.SubmitBuffer(chunk);
            int frames = chunk.Length / (2 * stream.Channels);
            framesSubmitted += frames;
            pendingFrames.Enqueue(frames);
        }
        while (pendingFrames.Count > music.PendingBufferCount) pendingFrames.Dequeue();
        if (musicPaused || music.PendingBufferCount == 0) return;
        // Started, or starved and stopped by the device while the decoder caught up: play what is queued.
        if (!musicStarted || music.State == SoundState.Stopped)
        {
            music.Play();
            musicStarted = true;
        }
    }

    public void Stop()
    {
        effect?.Stop();
        effect?.Dispose();
        effect = null;
        if (music is not null)
        {
            music.Stop();
            music.Dispose();
            music = null;
        }
        stream?.Dispose();
        stream = null;
        musicStarted = musicPaused = false;
        framesSubmitted = 0;
        pendingFrames.Clear();
        clock.Reset();
    }

    public void Pause()
    {
        if (effect?.State == SoundState.Playing) effect.Pause();
        if (music is not null)
        {
            musicPaused = true;
            if (music.State == SoundState.Playing) music.Pause();
        }
        clock.Stop();
    }

    public void Resume()
    {
        if (effect?.State == SoundState.Paused) effect.Resume();
        if (music is not null)
        {
            musicPaused = false;
            if (music.State == SoundState.Paused) music.Resume();
        }
        if (Clip is not null && music is null && length > 0) clock.Start();
    }
}
