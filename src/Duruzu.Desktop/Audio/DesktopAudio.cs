using System.Collections.Concurrent;
using Duruzu.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Duruzu.Desktop.Audio;

/// <summary>
/// The desktop's sound, on MonoGame's OpenAL device. Clips are the Ogg files under the sounds folder, addressed by
/// file name (the folder they sit in is their bundle). Effects are decoded once, on a worker thread, and cached;
/// music (clips longer than <see cref="StreamAbove"/>) is streamed by a decoding thread of its own. Without a
/// device every channel is silence that keeps time, and a clip that does not exist is silence too.
/// </summary>
public sealed class DesktopAudio : IAudioOutput
{
    /// <summary>Clips longer than this many seconds are streamed rather than held decoded.</summary>
    public const float StreamAbove = 10;

    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, float> lengths = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Task<(byte[] Pcm, int Rate, int Channels)>> decoded = new(StringComparer.Ordinal);
    readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);
    readonly List<DesktopChannel> channels = [];

    /// <summary>False when no sound device could be opened: the game then runs silently.</summary>
    public bool HasDevice { get; }

    public DesktopAudio(string soundsFolder)
    {
        if (Directory.Exists(soundsFolder))
            foreach (var file in Directory.EnumerateFiles(soundsFolder, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                files.TryAdd(Path.GetFileNameWithoutExtension(file).Normalize(), file);
        HasDevice = OpenDevice();
        // Effects are small (a few megabytes in all): decode every one in the background now, so none waits later.
        foreach (var name in files.Keys) Preload(name);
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

    public void Preload(string clipName)
    {
        if (!HasDevice || !files.TryGetValue(clipName, out var file)) return;
        decoded.GetOrAdd(clipName, _ => Task.Run(() =>
        {
            float seconds = lengths.GetOrAdd(clipName, _ => OggDecoder.Length(file));
            return seconds > StreamAbove ? ([], 0, 0) : OggDecoder.DecodeAll(file);
        }));
    }

    /// <summary>
    /// Once a frame, on the main thread: queues the music that the decoding threads have ready and lets MonoGame
    /// recycle finished buffers. It never waits for a decoder.
    /// </summary>
    public void Update()
    {
        foreach (var channel in channels) channel.Feed();
        Microsoft.Xna.Framework.FrameworkDispatcher.Update();
    }

    internal string? FileOf(string clipName) => files.GetValueOrDefault(clipName);

    internal bool IsStreamed(string clipName) => ClipLength(clipName) > StreamAbove;

    /// <summary>The effect's sound, decoded once; the first use of a clip nobody preloaded decodes it here.</summary>
    internal SoundEffect? Effect(string clipName)
    {
        if (effects.TryGetValue(clipName, out var effect)) return effect;
        Preload(clipName);
        if (!decoded.TryGetValue(clipName, out var task)) return null;
        var (pcm, rate, channels) = task.GetAwaiter().GetResult();
        if (pcm.Length == 0) return null;
        effect = new SoundEffect(pcm, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        effects[clipName] = effect;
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
