using System.Collections.Concurrent;
using Duruzu.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Duruzu.Desktop.Audio;

/// <summary>
/// The desktop's sound, on MonoGame's OpenAL device. Clips are the Ogg files under the sounds folder, addressed by
/// file name (the folder they sit in is their bundle). Effects are decoded once, one after another on a worker as the
/// game asks for them ahead (or at their first use, if that comes sooner), and handed to the device one a frame, which
/// keeps the only copy of their samples from then on; music (clips longer than <see cref="StreamAbove"/>) is streamed
/// by a decoding thread of its own. Without a device every channel is silence that keeps time, and a clip that does
/// not exist is silence too.
/// </summary>
public sealed class DesktopAudio : IAudioOutput
{
    /// <summary>Clips longer than this many seconds are streamed rather than held decoded.</summary>
    public const float StreamAbove = 10;

    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, float> lengths = new(StringComparer.Ordinal);
    // An effect's samples from its decoding until the device has its own copy; each is decoded by whoever asks first.
    readonly ConcurrentDictionary<string, Lazy<(byte[] Pcm, int Rate, int Channels)>> decoded = new(StringComparer.Ordinal);
    readonly Queue<string> ahead = new();
    readonly ConcurrentQueue<string> toDevice = new();
    bool working;
    readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);
    readonly List<DesktopChannel> channels = [];

    /// <summary>False when no sound device could be opened: the game then runs silently.</summary>
    public bool HasDevice { get; }

    public DesktopAudio(string soundsFolder)
    {
        if (Directory.Exists(soundsFolder))
            foreach (var file in Directory.EnumerateFiles(soundsFolder, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                files.TryAdd(Path.GetFileNameWithoutExtension(file).Normalize(), file);
        // Nothing is decoded yet: the game asks for its clips ahead once its first frame is up, and all of them at once
        // would keep the start's thread waiting on the collector.
        HasDevice = OpenDevice();
    }

    public IAudioChannel CreateChannel()
    {
        var channel = new DesktopChannel(this);
        channels.Add(channel);
        return channel;
    }

    public bool HasClip(string clipName) => files.ContainsKey(clipName);

    public float ClipLength(string clipName) =>
        files.TryGetValue(clipName, out var file) ? lengths.GetOrAdd(clipName, _ => OggDecoder.Length(file)) : 0;

    /// <summary>Queues the clip for the worker, which decodes one clip at a time in the order they were asked for.</summary>
    public void Preload(string clipName)
    {
        if (!HasDevice || effects.ContainsKey(clipName) || !files.TryGetValue(clipName, out var file)) return;
        var samples = new Lazy<(byte[] Pcm, int Rate, int Channels)>(() =>
        {
            float seconds = lengths.GetOrAdd(clipName, _ => OggDecoder.Length(file));
            return seconds > StreamAbove ? ([], 0, 0) : OggDecoder.DecodeAll(file);
        });
        if (!decoded.TryAdd(clipName, samples)) return;
        lock (ahead)
        {
            ahead.Enqueue(clipName);
            if (working) return;
            working = true;
        }
        Task.Run(DecodeAhead);
    }

    void DecodeAhead()
    {
        while (true)
        {
            string next;
            lock (ahead)
            {
                if (!ahead.TryDequeue(out next!)) { working = false; return; }
            }
            if (!decoded.TryGetValue(next, out var samples)) continue;
            try { _ = samples.Value; }
            catch (Exception)
            {
                // Whatever a broken file throws stays in its Lazy, and the clip's first use meets it; the worker goes on.
                continue;
            }
            toDevice.Enqueue(next);
        }
    }

    /// <summary>
    /// Once a frame, on the main thread: queues the music that the decoding threads have ready, hands one decoded
    /// effect to the device (a copy of under a megabyte), and lets MonoGame recycle finished buffers.
    /// It never waits for a decoder.
    /// </summary>
    public void Update()
    {
        foreach (var channel in channels) channel.Feed();
        if (toDevice.TryDequeue(out var clip)) _ = Effect(clip);
        Microsoft.Xna.Framework.FrameworkDispatcher.Update();
    }

    internal string? FileOf(string clipName) => files.GetValueOrDefault(clipName);

    internal bool IsStreamed(string clipName) => ClipLength(clipName) > StreamAbove;

    /// <summary>
    /// The effect's sound, decoded once. A clip the worker has not reached yet is decoded here, and one it is
    /// decoding is waited for, so a clip asked for ahead always plays.
    /// </summary>
    internal SoundEffect? Effect(string clipName)
    {
        if (effects.TryGetValue(clipName, out var effect)) return effect;
        Preload(clipName);
        if (!decoded.TryGetValue(clipName, out var samples)) return null;
        var (pcm, rate, channels) = samples.Value;
        if (pcm.Length == 0) return null;
        effect = new SoundEffect(pcm, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        effects[clipName] = effect;
        // The device holds its own copy of the samples now.
        decoded.TryRemove(clipName, out _);
        return effect;
    }

    static bool OpenDevice()
    {
        try
        {
            // The first sound made opens OpenAL's device; a machine without one says so here.
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Stereo);
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Console.Error.WriteLine("duruzu: no sound device; playing silently");
            return false;
        }
    }
}
