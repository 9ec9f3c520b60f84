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

/// <summary>
/// Silence that keeps time, for tests and for machines without a sound device. With a clock (seconds, counted in
/// steps) and clip lengths, a clip that does not loop stops playing once its length has passed; a clip of unknown
/// length plays until it is stopped.
/// </summary>
public sealed class SilentAudio(Func<string, float>? lengthOf = null, Func<double>? clock = null) : IAudioOutput
{
    public List<string> Played { get; } = [];
    public IAudioChannel CreateChannel() => new Channel(this);
    public bool HasClip(string clipName) => lengthOf is null || lengthOf(clipName) > 0;
    public float ClipLength(string clipName) => lengthOf?.Invoke(clipName) ?? 0;
    public void Preload(string clipName) { }

    double Now => clock?.Invoke() ?? 0;

    sealed class Channel(SilentAudio owner) : IAudioChannel
    {
        bool running, paused;

        // While running, the clock reading at which the clip's start would have been; while paused, seconds played.
        double mark;

        public string? Clip { get; private set; }
        public float Volume { get; set; } = 1;
        public bool Loop { get; set; }

        public bool IsPlaying => running && (Loop || Length <= 0 || owner.Now - mark < Length);

        public float Time => Clip is null ? 0 : (float)(running ? Played(owner.Now - mark) : mark);

        float Length => Clip is null ? 0 : owner.ClipLength(Clip);

        double Played(double seconds) => Length <= 0 ? seconds : Loop ? seconds % Length : Math.Min(seconds, Length);

        public void Play(string clipName)
        {
            Clip = clipName;
            running = true;
            paused = false;
            mark = owner.Now;
            owner.Played.Add(clipName);
        }

        public void Stop() { running = paused = false; mark = 0; }

        /// <summary>Only a clip still playing pauses; one that has ended stays ended.</summary>
        public void Pause()
        {
            if (!IsPlaying) return;
            mark = Played(owner.Now - mark);
            running = false;
            paused = true;
        }

        public void Resume()
        {
            if (!paused) return;
            mark = owner.Now - mark;
            running = true;
            paused = false;
        }
    }
}
