namespace Duruzu.Engine.Audio;

/// <summary>The platform's sound: clips are addressed by name; a missing clip or device is silence, not an error.</summary>
public interface IAudioOutput
{
    IAudioChannel CreateChannel();
    bool HasClip(string clipName);

    /// <summary>Clip length in seconds, 0 when unknown.</summary>
    float ClipLength(string clipName);

    /// <summary>Starts decoding a clip ahead of its first use (music is decoded off the main thread).</summary>
    void Preload(string clipName);
}

public interface IAudioChannel
{
    string? Clip { get; }
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; }

    void Play(string clipName);
    void Stop();
    void Pause();
    void Resume();
}

/// <summary>Silence that keeps time, for tests and for machines without a sound device.</summary>
public sealed class SilentAudio(Func<string, float>? lengthOf = null) : IAudioOutput
{
    public List<string> Played { get; } = [];
    public IAudioChannel CreateChannel() => new Channel(this);
    public bool HasClip(string clipName) => lengthOf is null || lengthOf(clipName) > 0;
    public float ClipLength(string clipName) => lengthOf?.Invoke(clipName) ?? 0;
    public void Preload(string clipName) { }

    sealed class Channel(SilentAudio owner) : IAudioChannel
    {
        public string? Clip { get; private set; }
        public float Volume { get; set; } = 1;
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public float Time => 0;
        public void Play(string clipName) { Clip = clipName; IsPlaying = true; owner.Played.Add(clipName); }
        public void Stop() => IsPlaying = false;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = Clip is not null;
    }
}
